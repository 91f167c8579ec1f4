using Featherweight.Platform;

namespace Featherweight.Services.Standins;

/// <summary>
/// The top layer the stand-in services draw on, made again with every scene build, so that the
/// renderer, the console and the tests see their screens as ordinary elements.
/// </summary>
public sealed class StandinStage
{
    private readonly IStandinScreens screens;
    private IAdvertScreen? adverts;
    private IShareScreen? share;

    private StandinStage(GameContext context, Element layer, IStandinScreens screens)
    {
        Context = context;
        Layer = layer;
        this.screens = screens;
    }

    public GameContext Context { get; }
    public Element Layer { get; }

    /// <summary>The one advert screen, shared by both video stand-ins; only one video plays at a time.</summary>
    public IAdvertScreen Adverts => adverts ??= Registered(screens.Advert(Layer, Context.Scheduler));

    public IShareScreen Share => share ??= Registered(screens.Share(Layer));

    // Screens made while the scene is built are registered with the rest of it; one made later
    // must still be reachable by name.
    private T Registered<T>(T screen)
    {
        foreach (var e in Layer.SelfAndDescendants())
        {
            Context.Scene.Register(e);
        }
        return screen;
    }

    /// <summary>Gives every stand-in among the outside services this scene's layer, above everything else under <paramref name="root"/>.</summary>
    public static void Attach(GameContext context, Element root, IStandinScreens screens)
    {
        StandinStage? stage = null;
        foreach (var standin in context.Services.Extras.Values.OfType<IStandin>().Distinct())
        {
            stage ??= new StandinStage(context, root.Add(new Element("Standins.layer", new Rect(0, 0, Scene.Width, Scene.Height))), screens);
            standin.Attach(stage);
        }
    }
}
