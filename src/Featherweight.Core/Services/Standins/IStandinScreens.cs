using Featherweight.Platform;

namespace Featherweight.Services.Standins;

/// <summary>The stand-in video's screen: a full-screen advert that ends as watched or closed.</summary>
public interface IAdvertScreen
{
    bool Showing { get; }

    /// <summary>Plays a video of <paramref name="seconds"/>: <paramref name="finished"/> when it runs out, <paramref name="closed"/> when the player closes it.</summary>
    void Play(int seconds, Action finished, Action closed);
}

/// <summary>The stand-in share sheet: the link and its texts, posted or cancelled.</summary>
public interface IShareScreen
{
    bool Showing { get; }

    void Open(string url, string titleText, string descriptionText, Action post, Action cancel);
}

/// <summary>Makes the stand-ins' screens on their layer; the screens are built by the scene's own kit.</summary>
public interface IStandinScreens
{
    IAdvertScreen Advert(Element layer, Scheduler scheduler);

    IShareScreen Share(Element layer);
}
