namespace Frostline.Shared;

/// <summary>The commander's skills; a member is named after the class that plays it.</summary>
public enum CommanderSkillType
{
    [KeyText("时空射击")] SpaceTimeShotSkill = 0,
    [KeyText("群体削弱")] GroupWeakenSkill = 1,
    [KeyText("恢复")] RecoverySkill = 2,
    [KeyText("复活")] ReviveSkill = 3,
}
