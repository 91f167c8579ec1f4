/*
 * Builds the meal tab and gives MealManager the labels, buttons, sliders and marker it updates
 * later. Build creates the per-row arrays first, because BuildRow reads or fills them by index,
 * then adds the rows, the tab's badge, the floating text template and the skill marker. Nothing
 * here refreshes a row after it is built; the manager does that through the references stored in
 * its fields.
 */
using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>The meal tab: eight rows with their countdowns, the floating health texts and the meal skill marker.</summary>
internal static class MealTabLayout
{
    private const float RowHeight = 170;

    public static void Build(MainScene s)
    {
        var m = s.Meal;

        // The manager's mealSize sets the number of rows. Local.mealTxts, Data.mealLvTxt and the
        // manager's mealTimeLeft must each hold at least this many entries, or BuildRow fails on
        // its index.
        int count = m.mealSize;
        m.rewardTxt = UiKit.Labels("MealManager.rewardTxt", count, 32);
        m.addRewardTxt = UiKit.Labels("MealManager.addRewardTxt", count, 28);
        m.upgradeTxt = UiKit.Labels("MealManager.upgradeTxt", count, 34);
        m.mealTimeTxt = UiKit.Labels("MealManager.mealTimeTxt", count, 28);
        m.mealBtns = new Button[count];
        m.mealTimeSlider = new Slider[count];

        var list = s.TabLists[1];
        for (int i = 0; i < count; i++)
        {
            BuildRow(s, list.Content, i);
        }
        // Called after the last row is added, so that the content is measured with the rows in it.
        list.FitContent();

        var tab = s.UI.contentsButton[1];
        m.newImage = UiKit.Badge(tab, "MealManager.newImage", tab.Rect.W - 30, -6);

        // The health pill sits in the top bar; the "+N" texts rise just under it.
        float pillX = TopBarLayout.Margin + TopBarLayout.PillStep;
        m.healthPanel = s.MainCanvas.Add(new Element("MealManager.healthPanel",
            new Rect(pillX, TopBarLayout.RowTop + TopBarLayout.RowHeight, TopBarLayout.PillWidth, 60)));
        // The meal manager spawns it 135 units to the right; the template starts that far left to sit under the pill.
        var healthText = new Label("HealthText", new Rect(-135, 0, TopBarLayout.PillWidth, 56), "", 40)
        {
            Color = Palette.HealthRim,
            Bold = true,
        };
        // Stored as a template and not added to the canvas, so this label itself is not part of
        // the screen; copies are spawned from it.
        s.Scene.AddTemplate(healthText);

        var (img, slider) = ExerciseSceneLayout.SkillChip(s.ExerciseLayer, "MealManager.mealSKillImg", "MealManager.mealSkillSlider", "skill.meal", 0);
        m.mealSKillImg = img;
        m.mealSkillSlider = slider;
    }

    private static void BuildRow(MainScene s, Element list, int i)
    {
        var m = s.Meal;
        var row = UiKit.Row(list, $"MealTabLayout.row[{i}]", i, $"icon.meal.{i}", RowHeight);

        const float x = UiKit.RowTextX;
        // The width runs from the text's left edge to 12 units before the level pill, so a long
        // name has its own space and the pill stays clear.
        UiKit.Place(row, s.Local.mealTxts[i], new Rect(x, 10, UiKit.RowPillX - 12 - x, 60), 40, TextAlign.Left).Bold = true;
        UiKit.LevelPill(row, $"MealTabLayout.gradePill[{i}]", s.Data.mealLvTxt[i]);

        UiKit.Icon(row, $"MealTabLayout.healthIcon[{i}]", new Rect(x, 72, 40, 40), "icon.health");
        UiKit.Place(row, m.rewardTxt[i], new Rect(x + 48, 68, 330, 48), 32, TextAlign.Left, Palette.HealthRim);
        var addPill = row.Add(new Element($"MealTabLayout.addPill[{i}]", new Rect(UiKit.RowPillX - 60, 70, 240, 44)) { Fill = Rgba.Hex(0xE3F7EA), CornerRadius = 22 });
        UiKit.Place(addPill, m.addRewardTxt[i], new Rect(0, 0, 240, 44), 28, TextAlign.Center, Palette.HealthRim);

        var slider = row.Add(new Slider($"MealManager.mealTimeSlider[{i}]", new Rect(x, 130, 486, 24)));
        slider.CornerRadius = 12;
        slider.FillColor = Palette.Health;
        slider.BackColor = Palette.SoftLine;
        // Maximum and value both take the countdown's current figure, so the bar starts full. With
        // 20 left it would read 20 of 20, and lowering Value then empties it.
        slider.MaxValue = m.mealTimeLeft[i];
        slider.Value = m.mealTimeLeft[i];
        m.mealTimeSlider[i] = slider;
        UiKit.Place(row, m.mealTimeTxt[i], new Rect(x + 498, 120, 132, 44), 28, TextAlign.Left);

        // Each BuildRow call has its own index for the click handler to capture, so the button in
        // row 3 keeps calling ButtonUpgradeMeal(3).
        int num = i;
        var button = UiKit.PriceButton(row, $"MealManager.mealBtns[{i}]", () => m.ButtonUpgradeMeal(num), m.upgradeTxt[i],
            $"MealTabLayout.priceIcon[{i}]", "icon.gold");
        button.Aliases.Add($"MealManager.ButtonUpgradeMeal({i})");
        m.mealBtns[i] = button;
    }
}
