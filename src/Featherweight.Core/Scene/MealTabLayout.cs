/*
 * Builds the meal tab and hands its elements to the meal manager. Build first sets the manager's
 * links to data, shop and sound, then creates the label and control arrays, and only then calls
 * BuildRow, which places those labels and fills the button and slider slots. The row index is
 * shared by the meal manager, the localised names and the level labels, so those arrays must
 * already exist and cover every row.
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
        m.dataMgr = s.Data;
        m.shopMgr = s.Shop;
        m.soundMgr = s.Sound;

        // This count sizes the arrays and drives the loop, so a row cannot index past the arrays
        // made here.
        int count = m.mealSize;
        m.rewardTxt = UiKit.Labels("MealManager.rewardTxt", count, 32);
        m.addRewardTxt = UiKit.Labels("MealManager.addRewardTxt", count, 28);
        m.upgradeTxt = UiKit.Labels("MealManager.upgradeTxt", count, 34);
        m.mealTimeTxt = UiKit.Labels("MealManager.mealTimeTxt", count, 28);
        m.mealBtns = new Button[count];
        m.mealTimeSlider = new Slider[count];

        // Index 1 is the meal tab here and in contentsButton below; the two must stay in step, or
        // the badge lands on another tab's button.
        var list = s.TabLists[1];
        for (int i = 0; i < count; i++)
        {
            BuildRow(s, list.Content, i);
        }
        // Called once the loop has added the rows, so that the fit takes them into account.
        list.FitContent();

        var tab = s.UI.contentsButton[1];
        m.newImage = UiKit.Badge(tab, "MealManager.newImage", tab.Rect.W - 30, -6);

        // The health pill sits in the top bar; the "+N" texts rise just under it.
        m.healthPanel = s.MainCanvas.Add(new Element("MealManager.healthPanel", new Rect(308, 104, 276, 60)));
        // This label goes to the scene as a template under the name "HealthText" and is not kept
        // in a manager field, so the name is what identifies it.
        var healthText = new Label("HealthText", new Rect(-135, 0, 276, 56), "", 40)
        {
            Color = Palette.HealthRim,
            Bold = true,
        };
        s.Scene.AddTemplate(healthText);

        var (img, slider) = ExerciseSceneLayout.SkillChip(s.ExerciseLayer, "MealManager.mealSKillImg", "MealManager.mealSkillSlider", "skill.meal", 0);
        m.mealSKillImg = img;
        m.mealSkillSlider = slider;
    }

    private static void BuildRow(MainScene s, Element list, int i)
    {
        var m = s.Meal;
        var row = UiKit.Row(list, $"MealTabLayout.row[{i}]", i, $"icon.meal.{i}", RowHeight);

        UiKit.Place(row, s.Local.mealTxts[i], new Rect(150, 12, 440, 52), 40, TextAlign.Left).Bold = true;
        var gradePill = row.Add(new Element($"MealTabLayout.gradePill[{i}]", new Rect(600, 14, 180, 48)) { Fill = Palette.SoftPink, CornerRadius = 24 });
        UiKit.Place(gradePill, s.Data.mealLvTxt[i], new Rect(0, 0, 180, 48), 30, TextAlign.Center, Palette.Charm);

        UiKit.Icon(row, $"MealTabLayout.healthIcon[{i}]", new Rect(150, 68, 40, 40), "icon.health");
        UiKit.Place(row, m.rewardTxt[i], new Rect(196, 64, 330, 48), 32, TextAlign.Left, Palette.HealthRim);
        var addPill = row.Add(new Element($"MealTabLayout.addPill[{i}]", new Rect(536, 66, 244, 44)) { Fill = Rgba.Hex(0xE3F7EA), CornerRadius = 22 });
        UiKit.Place(addPill, m.addRewardTxt[i], new Rect(0, 0, 244, 44), 28, TextAlign.Center, Palette.HealthRim);

        var slider = row.Add(new Slider($"MealManager.mealTimeSlider[{i}]", new Rect(150, 126, 490, 22)));
        slider.CornerRadius = 11;
        slider.FillColor = Palette.Health;
        slider.BackColor = Palette.SoftLine;
        // Maximum and value both come from mealTimeLeft, so the bar starts full, and that array
        // must be filled before Build runs.
        slider.MaxValue = m.mealTimeLeft[i];
        slider.Value = m.mealTimeLeft[i];
        m.mealTimeSlider[i] = slider;
        UiKit.Place(row, m.mealTimeTxt[i], new Rect(650, 114, 130, 44), 28, TextAlign.Left);

        // The click handler captures this copy, so each button upgrades its own row.
        int num = i;
        var button = UiKit.Primary(row, $"MealManager.mealBtns[{i}]", new Rect(800, 22, 236, 126), () => m.ButtonUpgradeMeal(num), m.upgradeTxt[i], null, 34);
        button.Aliases.Add($"MealManager.ButtonUpgradeMeal({i})");
        // Moves the price text right of the gold icon. The icon spans x 12 to 68 and the text 64
        // to 228 in a button 236 wide. It follows the Primary call, which is handed the same
        // label, so this rectangle is the one that stands.
        m.upgradeTxt[i].Rect = new Rect(64, 0, 164, 126);
        UiKit.Icon(button, $"MealTabLayout.priceIcon[{i}]", new Rect(12, 35, 56, 56), "icon.gold");
        m.mealBtns[i] = button;
    }
}
