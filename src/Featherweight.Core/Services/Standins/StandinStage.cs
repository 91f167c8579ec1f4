using Featherweight.Platform;

namespace Featherweight.Services.Standins;

/// <summary>
/// The top layer the stand-in services draw on, made again with every scene build, so that the
/// renderer, the console and the tests see their screens as ordinary elements.
/// </summary>
public sealed class StandinStage
{
    private AdvertCard? adverts;
    private ShareSheet? share;

    private StandinStage(GameContext context, Element layer)
    {
        Context = context;
        Layer = layer;
    }

    public GameContext Context { get; }
    public Element Layer { get; }

    /// <summary>The one advert screen, shared by both video stand-ins; only one video plays at a time.</summary>
    public AdvertCard Adverts => adverts ??= Registered(new AdvertCard(Layer, Context.Scheduler));

    public ShareSheet Share => share ??= Registered(new ShareSheet(Layer));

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
    public static void Attach(GameContext context, Element root)
    {
        StandinStage? stage = null;
        foreach (var standin in context.Services.Extras.Values.OfType<IStandin>().Distinct())
        {
            stage ??= new StandinStage(context, root.Add(new Element("Standins.layer", new Rect(0, 0, Scene.Width, Scene.Height))));
            standin.Attach(stage);
        }
    }
}
