using Featherweight.Earning;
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

    public int currentExerKcal;
    public ulong maxKcal;
    public int exerNum;
    public Animator? exerAnim;
    public Element? exerCharacter;
    public bool exerStart;
    public bool buttonLock;
    public bool changeBody;
    public bool lastBody;
    public bool isReview;

    public Element exerSkillImg_0 = null!;
    public Element exerSkillImg_1 = null!;
    public Element exerSkillImg_2 = null!;
    public Slider skillTimeSlider_0 = null!;
    public Slider skillTimeSlider_1 = null!;
    public Slider skillTimeSlider_2 = null!;
    public bool exerSkill_0;
    public bool exerSkill_1;
    public bool exerSkill_2;
    public float tempTime;
    public float playExerSpeed = 2f;

    public void ChangeExerScene(int eNum)
    {
        mainSprites.SetActive(false);
        SetAll(mainBtns, false);
        SetAll(friendBtns, false);

        PlaceBackGround(ctx.Random.Range(-5.12f, 5.12f));

        exerSprites.SetActive(true);
        soundMgr.ExerSoundOn();

        exerCharacter = ctx.Scene.Spawn(ExerMotions.Template[eNum], exerSprites);
        exerAnim = exerCharacter.SelfAndDescendants().OfType<Animator>().FirstOrDefault();
        exerAnim?.SetFloat(ExerMotions.Parameter[eNum], 1f);

        exerTimeSlider.SetActive(true);
        exerStart = true;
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
        yield return 0.03f;
        StopExer();
    }

    public void AddExerKcal()
    {
        int k = currentExerKcal;
        if (exerSkill_1)
        {
            k *= 2;
        }
        kcalSlider.Value = (float)(kcalSlider.Value - (float)k);
        ctx.Scheduler.Start(PlayExerAnim(k));
        WriteGaugeText();
        PlayExer();
        if (kcalSlider.Value > 0)
        {
            return;
        }

        int old = dataMgr.GetWeight();
        dataMgr.SetWeight(old - 1);
        SetWeightKcal(true);
        // Weight and gauge are saved together, so a lost kilogram never comes back with a stale gauge.
        SaveGauge();
        // A notice stays due until the workout ends, also when more kilograms follow in the same workout.
        ctx.Scheduler.Start(ShowLossText());
        if (BodyWeights.LossReachesLastBody(old))
        {
            lastBody = true;
        }
        if (BodyWeights.LossChangesBody(old))
        {
            changeBody = true;
            FashionMgr?.ChangeBody(1);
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
            ShowEnding();
        }
        kcalSlider.MaxValue = maxKcal;
        kcalSlider.Value = checkUp ? maxKcal : (float)dataMgr.GetKcal();
        WriteGaugeText();
    }

    public void Update(float dt)
    {
        if (exerStart && exerTimeSlider.Value > 0)
        {
            exerTimeSlider.Value -= dt;
            if (exerTimeSlider.Value <= 0)
            {
                ctx.Scheduler.Start(EndExer());
                exerTimeSlider.Value = exerSkill_2 ? ExerTable.LongWorkoutSeconds : ExerTable.WorkoutSeconds;
            }
        }

        if (exerSkill_0 && skillTimeSlider_0.Value > 0)
        {
            skillTimeSlider_0.Value -= dt;
            tempTime += dt;
            if (tempTime > ShopTable.AutoTapInterval)
            {
                TouchExer();
                tempTime = 0;
            }
            if (skillTimeSlider_0.Value <= 0)
            {
                exerSkill_0 = false;
                exerSkillImg_0.SetActive(false);
                shopMgr.CheckButtonLock(ShopTable.AutoWorkout, false);
            }
        }

        if (exerSkill_1 && skillTimeSlider_1.Value > 0)
        {
            skillTimeSlider_1.Value -= dt;
            if (skillTimeSlider_1.Value <= 0)
            {
                exerSkill_1 = false;
                exerSkillImg_1.SetActive(false);
                shopMgr.CheckButtonLock(ShopTable.DoubleKcal, false);
            }
        }

        if (exerSkill_2 && skillTimeSlider_2.Value > 0)
        {
            skillTimeSlider_2.Value -= dt;
            if (skillTimeSlider_2.Value <= 0)
            {
                exerSkill_2 = false;
                exerSkillImg_2.SetActive(false);
                SetWorkoutLength(ExerTable.WorkoutSeconds);
                shopMgr.CheckButtonLock(ShopTable.LongWorkout, false);
            }
        }
    }

    public void AddExerSkill(int num)
    {
        switch (num)
        {
            case 0:
                exerSkillImg_0.SetActive(true);
                StartSkillTimer(skillTimeSlider_0, ShopTable.SkillSeconds(ShopTable.AutoWorkout));
                exerSkill_0 = true;
                break;
            case 1:
                exerSkillImg_1.SetActive(true);
                StartSkillTimer(skillTimeSlider_1, ShopTable.SkillSeconds(ShopTable.DoubleKcal));
                exerSkill_1 = true;
                break;
            case 2:
                exerSkillImg_2.SetActive(true);
                StartSkillTimer(skillTimeSlider_2, ShopTable.SkillSeconds(ShopTable.LongWorkout));
                SetWorkoutLength(ExerTable.LongWorkoutSeconds);
                exerSkill_2 = true;
                break;
            default:
                return;
        }
        shopMgr.CheckButtonLock(ShopTable.AutoWorkout + num, true);
    }

    private IEnumerator<float> EndExer()
    {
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
        ctx.Store.SetInt(SaveKeys.TutoText, 1);
    }

    private void WriteGaugeText()
    {
        string left = dataMgr.ChangeNumber((ulong)kcalSlider.Value);
        kcalSliderTxt.Text = left + "/" + dataMgr.ChangeNumber(maxKcal);
    }

    /// <summary>
    /// Moves the gym sideways by a distance in scene units. Its height stays where the scene laid it
    /// out (1.8 scene units up), so the floor is always under the character.
    /// </summary>
    private void PlaceBackGround(float x)
    {
        var r = exerBackGround.Rect;
        exerBackGround.Rect = r with { X = (exerSprites.Rect.W - r.W) / 2 + x * SceneUnit };
    }

    private void SetWorkoutLength(float seconds)
    {
        exerTimeSlider.MaxValue = seconds;
        exerTimeSlider.Value = seconds;
    }

    private static void StartSkillTimer(Slider timer, float seconds)
    {
        timer.MaxValue = seconds;
        timer.Value = seconds;
    }

    private static void SetAll(Button[] buttons, bool interactable)
    {
        foreach (var b in buttons)
        {
            b.Interactable = interactable;
        }
    }
}
