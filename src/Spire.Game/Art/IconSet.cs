namespace Spire.Game.Art;

/// <summary>The families of icons, each packed into its own atlas.</summary>
public enum IconSet
{
    /// <summary>Coins, boxes and the symbols the interface uses ("Atlas/Icon").</summary>
    Common,
    /// <summary>Equipment pieces by the equipment table's names ("Atlas/Equit").</summary>
    Equip,
    /// <summary>Skills by the skill table's names ("Atlas/Skill").</summary>
    Skill,
    /// <summary>Award pictures of the shop, sign-in and wheel ("Atlas/Award").</summary>
    Award,
    /// <summary>The frames and light behind equipment icons ("Atlas/Equit" as well).</summary>
    EquipFrame,
}
