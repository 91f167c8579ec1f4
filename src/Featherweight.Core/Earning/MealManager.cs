using Featherweight.Platform;

namespace Featherweight.Earning;

/// <summary>Meals: bought meals make health on their own countdowns.</summary>
public sealed partial class MealManager
{
    private readonly GameContext ctx;

    public MealManager(GameContext ctx)
    {
        this.ctx = ctx;
    }

    public void SetMealData()
    {
    }

    public void ButtonUpgradeMeal(int mealNum)
    {
    }

    public void AddMealSkill()
    {
    }
}
