using Featherweight.Platform;
using Featherweight.Services.Standins;

namespace Featherweight.Screens;

/// <summary>The stand-in services' screens, built with the scene's kit.</summary>
internal sealed class StandinScreens : IStandinScreens
{
    public static readonly StandinScreens Kit = new();

    public IAdvertScreen Advert(Element layer, Scheduler scheduler) => new AdvertCard(layer, scheduler);

    public IShareScreen Share(Element layer) => new ShareSheet(layer);
}
