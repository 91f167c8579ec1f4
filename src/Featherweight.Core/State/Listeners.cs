namespace Featherweight.State;

/// <summary>
/// The ones told of a change of one saved value, called in the order they were added: the order in
/// which the screens learn of a change is part of the game's behaviour, so it is kept in one list.
/// </summary>
public sealed class Listeners
{
    private readonly List<Action> calls = [];

    public void Add(Action call) => calls.Add(call);

    public void Tell()
    {
        for (int i = 0; i < calls.Count; i++)
        {
            calls[i]();
        }
    }
}
