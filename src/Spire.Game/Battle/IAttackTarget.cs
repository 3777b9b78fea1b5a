namespace Spire.Game.Battle;

/// <summary>
/// What a monster strikes back at when a trigger touches it: the hero's behaviour implements
/// this, and the monster deals its whole attack once per contact.
/// </summary>
public interface IAttackTarget
{
    void OnReceiveAttack(string atc);
}
