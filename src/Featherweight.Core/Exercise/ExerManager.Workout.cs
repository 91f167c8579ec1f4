/*
 * Runs a workout from ChangeExerScene, which swaps the main scene for the gym, to EndExer, which
 * swaps it back. Update steps WorkoutRules, which answers through the IWorkoutEvents methods; an
 * automatic touch takes the same path as any other, from TouchExer to AddExerKcal. That method
 * burns the gauge and, once it is empty, lowers the weight and has SetWeightKcal set up the next
 * gauge. Notices that fall due on the way are kept as flags for EndExer, which also saves the
 * gauge. exerStart covers the workout itself, while buttonLock lasts until the main scene is back.
 */
using Featherweight.Platform;
using Featherweight.Presentation;
using Featherweight.State;

namespace Featherweight.Exercise;

/// <summary>The running workout: touches burn the gauge, an empty gauge is a kilogram lost.</summary>
public sealed partial class ExerManager
{
    /// <summary>Reference units per scene unit, for placing the gym background.</summary>
    public const float SceneUnit = 100f;

    public Element kcalPanel = null!;
    public Element exerBackGround = null!;
    public Slider kcalSlider = null!;
    public Label kcalSliderTxt = null!;
    public Slider exerTimeSlider = null!;

    /// <summary>
    /// The size of a full gauge. SetWeightKcal takes it from the table, and a weight outside the
    /// table leaves the previous size in place.
    /// </summary>
    public ulong maxKcal;
    public int exerNum;
    public Animator? exerAnim;
    public Element? exerCharacter;
    public bool buttonLock;
    /// <summary>
    /// AddExerKcal raises this flag and the two below it; EndExer acts on them and clears them.
    /// </summary>
    public bool changeBody;
    public bool lastBody;
    public bool isReview;

    public Element exerSkillImg_0 = null!;
    public Element exerSkillImg_1 = null!;
    public Element exerSkillImg_2 = null!;
    public Slider skillTimeSlider_0 = null!;
    public Slider skillTimeSlider_1 = null!;
    public Slider skillTimeSlider_2 = null!;
    /// <summary>
    /// The value given to the animation's parameter during a touch; between touches it is 1.
    /// </summary>
    public float playExerSpeed = 2f;

    /// <summary>The rules' own state; the sliders above and the gauge only show it, written whenever it changes.</summary>
    public WorkoutRules Workout { get; } = new();

    public bool exerStart
    {
        get => Workout.Running;
        set => Workout.Running = value;
    }

    public int currentExerKcal
    {
        get => Workout.KcalPerTouch;
        set => Workout.KcalPerTouch = value;
    }

    public float tempTime
    {
        get => Workout.AutoTouchTime;
        set => Workout.AutoTouchTime = value;
    }

    /// <summary>Touches by itself ten times a second.</summary>
    public bool exerSkill_0 => Workout.Skills[WorkoutRules.AutoWorkout].Running;

    /// <summary>Doubles the kilocalories of a touch.</summary>
    public bool exerSkill_1 => Workout.Skills[WorkoutRules.DoubleKcal].Running;

    /// <summary>Makes a workout twice as long.</summary>
    public bool exerSkill_2 => Workout.Skills[WorkoutRules.LongWorkout].Running;
    public void ChangeExerScene(int eNum)
    {
        mainSprites.SetActive(false);
        SetAll(mainBtns, false);
        SetAll(friendBtns, false);

        PlaceBackGround(ctx.Random.Range(-5.12f, 5.12f));

        exerSprites.SetActive(true);
        soundMgr.ExerSoundOn();

        exerCharacter = ctx.Scene.Spawn(ExerMotions.Template[eNum], exerSprites);
        // The animator may sit on a child of the spawned character or be missing, which is why its
        // uses go through a null check.
        exerAnim = exerCharacter.SelfAndDescendants().OfType<Animator>().FirstOrDefault();
        exerAnim?.SetFloat(ExerMotions.Parameter[eNum], 1f);

        exerTimeSlider.SetActive(true);
        exerStart = true;
        // From here SetExerData leaves the exercise buttons alone, so those turned off below stay
        // off until EndExer.
        buttonLock = true;
        albaMgr.touchStart = false;
        messageMgr.EndMessage();

        SetAll(exerBtns, false);
        exerNum = eNum;

        if (!ctx.Store.HasKey(SaveKeys.TutoText))
        {
            ctx.Scheduler.Start(PlayTutoText());
        }
    }

    public void TouchExer()
    {
        if (exerStart)
        {
            ctx.Scheduler.Start(ExerCoroutine());
        }
    }

    private IEnumerator<float> ExerCoroutine()
    {
        AddExerKcal();
        // The raised pace lasts 0.03 seconds, less than the 0.1 seconds between automatic touches,
        // so the animation drops back between them.
        yield return 0.03f;
        StopExer();
    }

    public void AddExerKcal()
    {
        int k = Workout.Burn();
        ShowGauge();
        ctx.Scheduler.Start(PlayExerAnim(k));
        WriteGaugeText();
        PlayExer();
        if (!Workout.GaugeEmpty)
        {
            return;
        }

        // Emptying the gauge of 1,000 at 99 kg gives a weight of 98 and a full gauge of 2,000.
        // Nothing is carried over from a touch larger than what was left, so one touch loses one
        // kilogram at most.
        int old = dataMgr.GetWeight();
        dataMgr.SetWeight(old - 1);
        SetWeightKcal(true);
        // Weight and gauge are saved together, so a lost kilogram never comes back with a stale gauge.
        SaveGauge();
        // A notice stays due until the workout ends, also when more kilograms follow in the same workout.
        ctx.Scheduler.Start(ShowLossText());
        // The BodyWeights tests below take the weight before the loss, not the new one.
        if (BodyWeights.LossReachesLastBody(old))
        {
            lastBody = true;
        }
        if (BodyWeights.LossChangesBody(old))
        {
            changeBody = true;
            BodyChange(1);
        }
        if (ctx.Store.HasKey(SaveKeys.ReviewUser))
        {
            isReview = false;
        }
        else if (BodyWeights.LossAsksForReview(old))
        {
            isReview = true;
        }
    }

    public void PlayExer()
    {
        if (exerNum is >= 0 and < ExerTable.ExerCount)
        {
            exerAnim?.SetFloat(ExerMotions.Parameter[exerNum], playExerSpeed);
        }
    }

    public void StopExer()
    {
        if (exerNum is >= 0 and < ExerTable.ExerCount)
        {
            exerAnim?.SetFloat(ExerMotions.Parameter[exerNum], 1f);
        }
    }

    public void SetWeightKcal(bool checkUp)
    {
        int kg = dataMgr.GetWeight();
        SetExerLock(kg);
        if (ExerKcalTable.Covers(kg))
        {
            maxKcal = ExerKcalTable.KcalToLose(kg);
            if (ExerKcalTable.OpensJobs(kg))
            {
                albaMgr.SetAlbaData();
            }
        }
        else if (kg < ExerKcalTable.Lightest)
        {
            // Also reached through Start when the saved weight is already below the table, so the
            // ending shows again on the next launch.
            ShowEnding();
        }
        // After a loss the gauge starts full; at start-up it resumes from the saved kilocalories.
        Workout.SetGauge(maxKcal, checkUp ? maxKcal : (float)dataMgr.GetKcal());
        ShowGauge();
        WriteGaugeText();
    }

    public void Update(float dt) => Workout.Step(dt, this);

    /// <summary>
    /// Here num is the workout's own skill number, and others than 0 to 2 are ignored. The shop
    /// numbers its locks differently, so the index for CheckButtonLock comes from the skill's
    /// ShopSkill.
    /// </summary>
    public void AddExerSkill(int num)
    {
        if (num is < 0 or > 2)
        {
            return;
        }
        SkillMark(num).SetActive(true);
        Workout.StartSkill(num);
        Workout.Skills[num].Timer.ShowOn(SkillSlider(num));
        // This skill changes the length of the workout, so the workout's own time bar is redrawn
        // as well.
        if (num == WorkoutRules.LongWorkout)
        {
            ShowTimer();
        }
        shopMgr.CheckButtonLock(Workout.Skills[num].ShopSkill, true);
    }

    void IWorkoutEvents.WorkoutEnded() => ctx.Scheduler.Start(EndExer());

    void IWorkoutEvents.TimerChanged() => ShowTimer();

    void IWorkoutEvents.AutoTouch() => TouchExer();

    void IWorkoutEvents.SkillChanged(int skill) => Workout.Skills[skill].Timer.ShowOn(SkillSlider(skill));

    void IWorkoutEvents.SkillEnded(int skill)
    {
        SkillMark(skill).SetActive(false);
        if (skill == WorkoutRules.LongWorkout)
        {
            ShowTimer();
        }
        // Lifts the shop's lock, and the shop then checks again whether the dumbbells cover the
        // price.
        shopMgr.CheckButtonLock(Workout.Skills[skill].ShopSkill, false);
    }

    private Element SkillMark(int num) => num switch
    {
        0 => exerSkillImg_0,
        1 => exerSkillImg_1,
        _ => exerSkillImg_2,
    };

    private Slider SkillSlider(int num) => num switch
    {
        0 => skillTimeSlider_0,
        1 => skillTimeSlider_1,
        _ => skillTimeSlider_2,
    };

    private IEnumerator<float> EndExer()
    {
        // Touches are refused from here on, but buttonLock stays set through the wait below, so
        // quitting in between still saves the gauge.
        exerStart = false;
        exerSprites.SetActive(false);
        exerTimeSlider.SetActive(false);
        yield return 0.1f;

        if (exerCharacter != null)
        {
            ctx.Scene.Destroy(exerCharacter);
            exerCharacter = null;
            exerAnim = null;
        }
        mainSprites.SetActive(true);
        SetAll(mainBtns, true);
        SetAll(friendBtns, true);
        soundMgr.MainSoundOn();
        albaMgr.touchStart = true;

        SaveGauge();
        // Released before the SetExerData call below, which skips the buttons while it is set.
        buttonLock = false;

        if (changeBody)
        {
            ShowChangeBody(1);
            changeBody = false;
        }
        if (lastBody)
        {
            ShowChangeBody(2);
            lastBody = false;
        }
        SetExerData();
        if (isReview)
        {
            OpenReview();
            isReview = false;
        }
    }

    private IEnumerator<float> PlayExerAnim(int k)
    {
        soundMgr.ExerTouchSoundOn();
        var text = ctx.Scene.Spawn("ExerKcalText", kcalPanel, 61.5f, 0.5f);
        if (text is Label label)
        {
            label.Text = "-" + dataMgr.ChangeNumber(k);
        }
        yield return ShowTimes.FloatingCount;
        ctx.Scene.Destroy(text);
    }

    private IEnumerator<float> ShowLossText()
    {
        // Sounds even when no language is loaded; only the text depends on one.
        soundMgr.WeightChangeSoundOn();
        if (dataMgr.Language is not { } lang)
        {
            yield break;
        }
        var text = ctx.Scene.Spawn(lang.WeightLostTemplate, mainCanvas, 10, 0);
        yield return ShowTimes.WeightLoss;
        ctx.Scene.Destroy(text);
    }

    private IEnumerator<float> PlayTutoText()
    {
        if (dataMgr.Language is not { } lang)
        {
            yield break;
        }
        var text = ctx.Scene.Spawn(lang.WorkoutHintTemplate, mainCanvas, 0, 19.5f);
        yield return ShowTimes.Hint;
        ctx.Scene.Destroy(text);
        // Written only after the hint has stood its full time. Quitting earlier, or having no
        // language, leaves the hint to a later workout.
        ctx.Store.SetInt(SaveKeys.TutoText, 1);
    }

    private void WriteGaugeText()
    {
        // The cast drops the fraction, so a gauge of 999.7 is written as 999.
        string left = dataMgr.ChangeNumber((ulong)Workout.Gauge.Value);
        kcalSliderTxt.Text = left + "/" + dataMgr.ChangeNumber(maxKcal);
    }

    /// <summary>
    /// Moves the gym sideways by a distance in scene units. Its height stays where the scene laid it
    /// out (1.8 scene units up), so the floor is always under the character.
    /// </summary>
    private void PlaceBackGround(float x)
    {
        var r = exerBackGround.Rect;
        // The first term centres the background in the gym and the second shifts it: an x of 5.12
        // puts it 512 reference units to the right of centre.
        exerBackGround.Rect = r with { X = (exerSprites.Rect.W - r.W) / 2 + x * SceneUnit };
    }

    private void ShowTimer() => Workout.Timer.ShowOn(exerTimeSlider);

    private void ShowGauge() => Workout.Gauge.ShowOn(kcalSlider);

    private static void SetAll(Button[] buttons, bool interactable)
    {
        foreach (var b in buttons)
        {
            b.Interactable = interactable;
        }
    }
}
