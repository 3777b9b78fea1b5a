/*
 * Holds stats in plain mutable fields, set one by one after the empty constructor or together by
 * the full one, with no parsing or checks.
 */
namespace Spire.Game.Battle;

/// <summary>The stats a hero or a monster carries; big numbers are texts.</summary>
public class PeopleBase
{
    public int id;
    public string n_name = "";
    public string icon = "";
    public string speed = "";
    /// <summary>Attack.</summary>
    public string act = "";
    /// <summary>Maximum hit points.</summary>
    public string hp = "";
    public string gold = "";
    public int atc_up;
    public int hp_up;
    public int gold_up;

    /// <summary>
    /// Player declares no constructor, so its implicit one needs this; texts stay "" and numbers 0.
    /// </summary>
    public PeopleBase()
    {
    }

    /// <summary>
    /// Arguments are stored as given, so a null text replaces the "" default.
    /// </summary>
    public PeopleBase(int id, string n_name, string icon, string speed, string act, string hp, string gold,
        int atc_up, int hp_up, int gold_up)
    {
        this.id = id;
        this.n_name = n_name;
        this.icon = icon;
        this.speed = speed;
        this.act = act;
        this.hp = hp;
        this.gold = gold;
        this.atc_up = atc_up;
        this.hp_up = hp_up;
        this.gold_up = gold_up;
    }
}
