using Featherweight.Platform;

namespace Featherweight.Exercise;

/// <summary>Workouts, the exercise catalogue and the body changes.</summary>
public sealed partial class ExerManager
{
    private readonly GameContext ctx;

    public ExerManager(GameContext ctx)
    {
        this.ctx = ctx;
    }

    public void SetExerData()
    {
    }

    public void AddExerSkill(int num)
    {
    }

    public void ChangeExerScene(int eNum)
    {
    }

    public void SetExerLock(int weight)
    {
    }

    public void ShowChangeBody(int num)
    {
    }
}
