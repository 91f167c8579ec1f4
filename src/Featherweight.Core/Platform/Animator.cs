namespace Featherweight.Platform;

/// <summary>
/// An animated picture: named float parameters and triggers set by the rules, read by the art that draws it.
/// <see cref="Time"/> runs with the game so motion is deterministic under the simulated clock.
/// </summary>
public class Animator : Element
{
    private readonly Dictionary<string, float> floats = new();

    public Animator(string name, Rect rect, string artKey) : base(name, rect)
    {
        ArtKey = artKey;
    }

    public float Time { get; private set; }
    public string? LastTrigger { get; private set; }
    public float TriggerTime { get; private set; } = float.NegativeInfinity;
    public int TriggerCount { get; private set; }

    public IReadOnlyDictionary<string, float> Floats => floats;

    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetTrigger(string name)
    {
        LastTrigger = name;
        TriggerTime = Time;
        TriggerCount++;
    }

    /// <summary>Seconds since the last trigger fired.</summary>
    public float SinceTrigger => Time - TriggerTime;

    public void Advance(float dt) => Time += dt;

    protected override Element CloneSelf()
    {
        var a = new Animator(Name, Rect, ArtKey ?? "");
        foreach (var kv in floats)
        {
            a.floats[kv.Key] = kv.Value;
        }
        return a;
    }
}
