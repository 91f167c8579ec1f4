using Featherweight.Platform;

namespace Featherweight.Earning;

/// <summary>One timed skill of the shop, as rule state: whether it runs and how long it has left.</summary>
public sealed class TimedSkill(int shopSkill)
{
    /// <summary>Its index among the shop's skills, for its price, its length and its lock.</summary>
    public int ShopSkill { get; } = shopSkill;

    public bool Running { get; private set; }

    public Meter Timer { get; } = new();

    public void Start()
    {
        Timer.Restart(ShopTable.SkillSeconds(ShopSkill));
        Running = true;
    }

    /// <summary>
    /// Counts a running skill down; false when it was not running. <paramref name="ended"/> is set on
    /// the step that empties it, and from then it no longer runs.
    /// </summary>
    public bool Tick(float dt, out bool ended)
    {
        ended = false;
        if (!Running || !(Timer.Value > 0))
        {
            return false;
        }
        Timer.Value -= dt;
        if (Timer.Value <= 0)
        {
            Running = false;
            ended = true;
        }
        return true;
    }
}
