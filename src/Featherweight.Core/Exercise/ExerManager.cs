using Featherweight.Earning;
using Featherweight.Platform;
using Featherweight.Presentation;
using Featherweight.State;

namespace Featherweight.Exercise;

/// <summary>Workouts, the exercise catalogue and the body changes.</summary>
public sealed partial class ExerManager : IStart, IUpdate, IQuitHandler, IWorkoutEvents
{
    private readonly GameContext ctx;

    public ExerManager(GameContext ctx)
    {
        this.ctx = ctx;
        exerLv = new int[ExerTable.ExerCount];
        exerKcal = new int[ExerTable.ExerCount];
        exerUpgrade = new ulong[ExerTable.ExerCount];
        writtenLv = new int[ExerTable.ExerCount];
        audioSource = ctx.Audio.Exer;
    }

    public DataManager dataMgr = null!;
    public AlbaManager albaMgr = null!;
    public ShopManager shopMgr = null!;
    public SoundManager soundMgr = null!;
    public MessageManager messageMgr = null!;

    public Element mainCanvas = null!;
    public Element mainSprites = null!;
    public Element exerSprites = null!;
    public Button[] mainBtns = Array.Empty<Button>();
    public Button[] friendBtns = Array.Empty<Button>();
    public Button[] exerBtns = null!;
    public Element newImage = null!;

    public IAudioSource audioSource;
    public string exerGo = "exerGo";

    public void Start()
    {
        SetWeightKcal(false);
    }

    // The gauge is otherwise saved only when a workout ends; quitting mid-workout must not undo the
    // kilocalories burnt since, or leave them at the value of a kilogram already lost.
    public void OnApplicationQuit()
    {
        if ((exerStart || buttonLock) && !restarting)
        {
            SaveGauge();
        }
    }

    /// <summary>Tells the closet of a new body (1 one size down, 2 the muscle type, 3 the sexy type).</summary>
    public Action<int> BodyChange { get; set; } = static _ => { };

    private void SaveGauge() => dataMgr.SetKcal(GaugeAsKcal(Workout.Gauge.Value));

    /// <summary>The gauge as the saved signed 32-bit count: truncated, and held at its largest value above it.</summary>
    public static int GaugeAsKcal(float value)
    {
        if (!(value > 0))
        {
            return 0;
        }
        return value >= 2147483648f ? int.MaxValue : (int)value;
    }
}
