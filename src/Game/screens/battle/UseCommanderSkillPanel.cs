namespace Frostline.Game;

/// <summary>The banner of a commander skill in use.</summary>
public sealed partial class UseCommanderSkillPanel : UISubPanelBase
{
    // TODO: show the skill's name.
    public UseCommanderSkillPanel SetSkill(CommanderSkillBase skill) => this;

    // TODO: the layout.
    protected override SceneObject Layout() => new Node();
}
