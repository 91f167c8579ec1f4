using Featherweight.Languages;
using Featherweight.Platform;
using Featherweight.State;

namespace Featherweight.Presentation;

/// <summary>The speech bubble over the heroine: now and then a random line, never during a workout.</summary>
public sealed class MessageManager : IStart
{
    private const float FirstDelay = 5f;
    private const float MinInterval = 20f;
    private const float MaxInterval = 30f;
    private const float MinShowSeconds = 5f;
    private const float MaxShowSeconds = 10f;

    private readonly GameContext ctx;

    public MessageManager(GameContext ctx)
    {
        this.ctx = ctx;
    }

    /// <summary>Whether she may speak: not during a workout (the job taps are then off).</summary>
    public Func<bool> MaySpeak { get; set; } = static () => true;
    public DataManager dataMgr = null!;
    public Element messageBubble = null!;
    public WorldText bubbleMessage = null!;

    /// <summary>The interval between bubbles, drawn once per scene start.</summary>
    public float Interval { get; private set; }

    public void Start()
    {
        Interval = ctx.Random.Range(MinInterval, MaxInterval);
        ctx.Scheduler.Repeat(CreateMessage, FirstDelay, Interval);
    }

    public void CreateMessage() => ctx.Scheduler.Start(ShowMessage());

    public void EndMessage() => messageBubble.SetActive(false);

    private IEnumerator<float> ShowMessage()
    {
        if (!MaySpeak())
        {
            messageBubble.SetActive(false);
            yield break;
        }
        // Read for every bubble, so a change of language shows in the next one.
        if (dataMgr.Language is { } lang)
        {
            Say(lang.Bubbles);
        }
        messageBubble.SetActive(true);
        yield return ctx.Random.Range(MinShowSeconds, MaxShowSeconds);
        messageBubble.SetActive(false);
    }

    private void Say(BubbleWords words)
    {
        bubbleMessage.CharacterSize = words.CharacterSize;
        bubbleMessage.Text = words.Lines[ctx.Random.Range(0, words.Lines.Length)];
    }
}
