namespace Frostline.Game;

/// <summary>Starts the normal guides again after every newly won campaign level, so that they look at it afresh.</summary>
public sealed class NormalGuideAwaker : Component
{
    protected override void Awake() => BattleExecuter.OnNewMainLevelPassed += Restart;

    protected override void OnDestroy() => BattleExecuter.OnNewMainLevelPassed -= Restart;

    private void Restart()
    {
        node.SetActive(false);
        node.SetActive(true);
    }
}
