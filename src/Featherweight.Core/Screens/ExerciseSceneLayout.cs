using Featherweight.Exercise;
using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>
/// The workout scene over the stage and the tabs (the top bar stays in view, so each lost kilogram
/// shows on the weight card), the kilocalorie gauge at the stage's foot, and the skill markers.
/// </summary>
internal static class ExerciseSceneLayout
{
    /// <summary>The top of the kilocalorie gauge, a wide pill at the foot of the stage.</summary>
    public const float GaugeTop = MainScene.StageBottom - 76;

    /// <summary>The workout's timer, at the top of the gym; the gauge moves under it while she works out.</summary>
    private static readonly Rect TimerRect = new(110, 30, 700, 64);

    private const float ChipWidth = 170;
    private const float ChipHeight = 72;

    public static void Build(MainScene s)
    {
        var e = s.Exer;
        var layer = s.ExerciseLayer;
        e.mainSprites = s.Stage;
        e.mainBtns = MainButtons(s);
        e.friendBtns = FriendButtons(s);

        var scene = layer.Add(new Element("ExerManager.exerSprites", new Rect(0, MainScene.TopBarBottom, Scene.Width, Scene.Height - MainScene.TopBarBottom))
        {
            Fill = Palette.ExerBottom,
            RaycastTarget = true,
            Active = false,
        });
        e.exerSprites = scene;

        // Wider than the scene by the largest shift on each side, so any random place still covers it.
        const float backW = Scene.Width + 2 * 5.12f * ExerManager.SceneUnit;
        e.exerBackGround = scene.Add(new Sprite("ExerManager.exerBackGround",
            new Rect((scene.Rect.W - backW) / 2, 0, backW, scene.Rect.H), "exercise.gym"));

        UiKit.TapArea(scene, "ExerManager.TouchExer", new Rect(0, 0, scene.Rect.W, scene.Rect.H), e.TouchExer);

        var timer = scene.Add(new Slider("ExerManager.exerTimeSlider", TimerRect));
        timer.MaxValue = ExerTable.WorkoutSeconds;
        timer.Value = ExerTable.WorkoutSeconds;
        timer.CornerRadius = 32;
        timer.FillColor = Palette.Dumbbell;
        timer.BackColor = Rgba.Hex(0xFFFFFF, 220);
        timer.Active = false;
        UiKit.Icon(timer, "ExerciseSceneLayout.timerIcon", new Rect(-30, -8, 80, 80), "icon.timer");
        e.exerTimeSlider = timer;

        AddCharacterTemplates(s);
        var gauge = BuildGauge(s, layer);
        AddFloatingTemplates(s);

        (e.exerSkillImg_0, e.skillTimeSlider_0) = SkillChip(layer, "ExerManager.exerSkillImg_0", "ExerManager.skillTimeSlider_0", "skill.autotouch", 1);
        (e.exerSkillImg_1, e.skillTimeSlider_1) = SkillChip(layer, "ExerManager.exerSkillImg_1", "ExerManager.skillTimeSlider_1", "skill.doublekcal", 2);
        (e.exerSkillImg_2, e.skillTimeSlider_2) = SkillChip(layer, "ExerManager.exerSkillImg_2", "ExerManager.skillTimeSlider_2", "skill.doubletime", 3);
        s.FrameSteps.Add(new WorkoutFrame(scene, gauge, e.kcalPanel, new[] { e.exerSkillImg_0, e.exerSkillImg_1, e.exerSkillImg_2 }));
        // The meal skill's marker was made before the workout scene; keep it above the scene too.
        s.Meal.mealSKillImg?.BringToFront();
    }

    /// <summary>
    /// A skill marker: a small card with the skill's picture and its remaining time, hidden until the
    /// skill starts. Markers stack down the right edge of the stage, one slot each.
    /// </summary>
    public static (Element Marker, Slider Timer) SkillChip(Element parent, string name, string sliderName, string artKey, int slot)
    {
        var chip = parent.Add(new Element(name, new Rect(Scene.Width - 12 - ChipWidth, MainScene.TopBarBottom + 12 + slot * (ChipHeight + 12), ChipWidth, ChipHeight))
        {
            Fill = Palette.Panel,
            CornerRadius = ChipHeight / 2,
            Shadow = true,
            Active = false,
        });
        UiKit.Icon(chip, name + ".icon", new Rect(8, 8, 56, 56), artKey);
        var timer = chip.Add(new Slider(sliderName, new Rect(72, 28, 84, 16)));
        timer.CornerRadius = 8;
        timer.FillColor = Palette.Dumbbell;
        timer.BackColor = Palette.SoftLine;
        timer.MaxValue = 1;
        timer.Value = 0;
        return (chip, timer);
    }

    private static Element BuildGauge(MainScene s, Element layer)
    {
        var e = s.Exer;
        var gauge = layer.Add(new Element("ExerciseSceneLayout.kcalGauge", new Rect(60, GaugeTop, Scene.Width - 120, 64))
        {
            Fill = Palette.Panel,
            CornerRadius = 36,
            Shadow = true,
        });
        UiKit.Icon(gauge, "ExerciseSceneLayout.kcalIcon", new Rect(10, 4, 56, 56), "icon.kcal");
        var slider = gauge.Add(new Slider("ExerManager.kcalSlider", new Rect(76, 12, gauge.Rect.W - 96, 40)));
        slider.CornerRadius = 20;
        slider.FillColor = Palette.Primary;
        slider.BackColor = Palette.SoftLine;
        e.kcalSlider = slider;
        e.kcalSliderTxt = UiKit.Text(gauge, "ExerManager.kcalSliderTxt", new Rect(76, 0, gauge.Rect.W - 96, 64), "", 34, TextAlign.Center, Palette.Text);
        e.kcalSliderTxt.Bold = true;

        // The burnt kilocalories rise over her head; the panel is shown only while she works out.
        e.kcalPanel = layer.Add(new Element("ExerManager.kcalPanel", new Rect(0, KcalTextsY, Scene.Width, 64)) { Active = false });
        return gauge;
    }

    /// <summary>
    /// Where the workout's "-50" texts start: under the gauge and above her head, and above the bar and her
    /// raised hands on the hanging exercises, so they rise through clear wall whatever she does.
    /// </summary>
    private const float KcalTextsY = 630;

    /// <summary>Where the exercise skills' markers stand while she works out: in a row on the gym's floor, below her.</summary>
    public static Rect WorkoutChip(int i) =>
        new((Scene.Width - 3 * ChipWidth - 2 * 12) / 2 + i * (ChipWidth + 12), Scene.Height - 24 - ChipHeight, ChipWidth, ChipHeight);

    /// <summary>
    /// While a workout runs the gauge sits under its timer, as wide as the timer, and its texts show;
    /// the skill markers leave the wall (and its clock) for the floor. Back on the main screen the gauge
    /// returns to the stage's foot, the markers to their stack, and any text still rising goes with the gym.
    /// </summary>
    private sealed class WorkoutFrame : IUpdate
    {
        private readonly Element scene;
        private readonly Element gauge;
        private readonly Element texts;
        private readonly Element[] chips;
        private readonly Rect home;
        private readonly Rect[] homeParts;
        private readonly Rect[] homeChips;
        private bool working;

        public WorkoutFrame(Element scene, Element gauge, Element texts, Element[] chips)
        {
            this.scene = scene;
            this.gauge = gauge;
            this.texts = texts;
            this.chips = chips;
            home = gauge.Rect;
            homeParts = gauge.Children.Select(c => c.Rect).ToArray();
            homeChips = chips.Select(c => c.Rect).ToArray();
        }

        public void Update(float dt)
        {
            bool now = scene.Active;
            if (now == working)
            {
                return;
            }
            working = now;
            texts.Active = now;
            float narrower = now ? home.W - TimerRect.W : 0;
            gauge.Rect = now ? new Rect(TimerRect.X, scene.Rect.Y + TimerRect.Y + TimerRect.H + 20, TimerRect.W, home.H) : home;
            var parts = gauge.Children;
            for (int i = 0; i < parts.Count; i++)
            {
                var r = homeParts[i];
                // The icon keeps its place; the bar and its text shrink with the pill.
                parts[i].Rect = r.X < 20 ? r : r with { W = r.W - narrower };
            }
            for (int i = 0; i < chips.Length; i++)
            {
                chips[i].Rect = now ? WorkoutChip(i) : homeChips[i];
            }
        }
    }

    private static void AddCharacterTemplates(MainScene s)
    {
        // She works out large and centred on the gym's floor, her feet well above the screen's foot;
        // the bar of the hanging exercises, a sixth down her picture's box, stays under the gauge.
        const float w = 640 * 1.45f, h = 900 * 1.45f;
        float top = 238;
        var rect = new Rect((Scene.Width - w) / 2, top, w, h);
        foreach (var template in ExerMotions.Template.Distinct())
        {
            var character = new Animator(template, rect, "exer." + template);
            for (int n = 0; n < ExerTable.ExerCount; n++)
            {
                if (ExerMotions.Template[n] == template)
                {
                    // Zero until the workout picks the motion: the one parameter set is the one performed.
                    character.SetFloat(ExerMotions.Parameter[n], 0f);
                }
            }
            s.Scene.AddTemplate(character);
        }
    }

    private static void AddFloatingTemplates(MainScene s)
    {
        s.Scene.AddTemplate(new Label("ExerKcalText", new Rect(560, 0, 360, 72), "", 52) { Color = Palette.Charm, Bold = true });

        foreach (var lang in s.Context.Languages)
        {
            s.Scene.AddTemplate(new Label(lang.WeightLostTemplate, new Rect(230, 450, 600, 140), lang.Workout.WeightLost, 80) { Color = Palette.Charm, Bold = true });
            // Under the gauge, above the kilo notice and her head.
            s.Scene.AddTemplate(new Label(lang.WorkoutHintTemplate, new Rect(90, 430 + 19.5f, 900, 120), lang.Workout.Hint, 56) { Color = Palette.Text, Bold = true });
        }
    }

    // The tabs and the top bar's round buttons: nothing of the main screen may be used mid-workout.
    private static readonly string[] TopBarButtons = { "RewardAdsManager.tvButton", "UIManager.friendButton", "UIManager.setButton" };

    private static Button[] MainButtons(MainScene s)
    {
        var buttons = new List<Button>(s.UI.contentsButton);
        buttons.AddRange(s.TopBar.SelfAndDescendants().OfType<Button>().Where(b => TopBarButtons.Contains(b.Name)));
        return buttons.ToArray();
    }

    // Only the friend panel's close button: the level-up buttons follow their own rules and must not be re-enabled here.
    private static Button[] FriendButtons(MainScene s)
    {
        if (s.UI.friendPanel == null)
        {
            return Array.Empty<Button>();
        }
        return s.UI.friendPanel.SelfAndDescendants().OfType<Button>()
            .Where(b => b.Name == "UIManager.ButtonFriendCancel" || b.Aliases.Contains("UIManager.ButtonFriendCancel"))
            .ToArray();
    }
}
