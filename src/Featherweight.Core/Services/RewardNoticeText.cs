using System.Globalization;
using Featherweight.Platform;

namespace Featherweight.Services;

/// <summary>The amount line of the video reward notice, as both advert managers write it.</summary>
public static class RewardNoticeText
{
    /// <summary>The smallest and largest number of dumbbells a finished video pays.</summary>
    public const int MinReward = 1;
    public const int MaxReward = 3;

    public const float NoticeSeconds = Presentation.ShowTimes.Notice;

    /// <summary>Every amount line of every language, for the font's glyph set.</summary>
    public static IEnumerable<string> All
    {
        get
        {
            var label = new Label("probe");
            for (int lan = 1; lan <= 3; lan++)
            {
                for (int num = MinReward; num <= MaxReward; num++)
                {
                    Write(label, lan, num);
                    yield return label.Text;
                }
            }
        }
    }

    /// <summary>Writes the amount in the player's language; for any other language the line is left as it is.</summary>
    public static void Write(Label label, int languageNum, int num)
    {
        string n = num.ToString(CultureInfo.InvariantCulture);
        switch (languageNum)
        {
            case 1:
                label.Text = n + "개 획득!!";
                label.FontSize = 60;
                break;
            case 2:
                label.Text = n + " acquisition!!";
                label.FontSize = 45;
                break;
            case 3:
                label.Text = n + " 獲得!!";
                label.FontSize = 50;
                break;
        }
    }
}
