using System.Globalization;
using Featherweight.Languages;
using Featherweight.Platform;
using Featherweight.Presentation;

namespace Featherweight.Services;

/// <summary>The amount line of the video reward notice, as both advert managers write it.</summary>
public static class RewardNoticeText
{
    /// <summary>The smallest and largest number of dumbbells a finished video pays.</summary>
    public const int MinReward = 1;
    public const int MaxReward = 3;

    public const float NoticeSeconds = ShowTimes.Notice;

    /// <summary>Writes the amount in the player's language; without one the line is left as it is.</summary>
    public static void Write(Label label, Language? language, int num)
    {
        if (language is null)
        {
            return;
        }
        var (received, size) = language.Notices.VideoReward;
        label.Text = num.ToString(CultureInfo.InvariantCulture) + received;
        label.FontSize = size;
    }
}
