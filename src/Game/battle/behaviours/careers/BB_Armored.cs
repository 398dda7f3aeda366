/*
 * Turns the anger held as an action starts into extra points of physical and energy damage, which
 * last until that action ends.
 */
namespace Frostline.Game;

/// <summary>Hits harder for every point of anger it holds when its action starts.</summary>
public sealed class BB_Armored : BB_AngerBase
{
    private int m_TotalDamageAddition;

    public int damageAddition => ByTier(10, 15, 20, 25);

    public override string GetDescription() => Describe(damageAddition);

    public override Task OnActionStarted()
    {
        m_TotalDamageAddition = runner.anger * damageAddition;
        Shift(m_TotalDamageAddition);
        return Task.CompletedTask;
    }

    public override Task OnActionEnded()
    {
        // The stored figure is given back, not a new product, since anger may have changed during
        // the action.
        Shift(-m_TotalDamageAddition);
        return Task.CompletedTask;
    }

    private void Shift(int points)
    {
        user.attribute.physicalDamageAddition += points;
        user.attribute.energyDamageAddition += points;
    }
}
