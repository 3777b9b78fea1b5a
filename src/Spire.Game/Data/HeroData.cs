namespace Spire.Game.Data;

/// <summary>
/// One hero kind. Attack, hit points and level-up price are given at the anchor levels
/// (big-number texts) with a growth factor per band of levels between them, in
/// ten-thousandths; <see cref="HeroDataUtil"/> picks them by level.
/// </summary>
public class HeroData : DataBase
{
    public string icon = "";
    /// <summary>Speed in thousandths.</summary>
    public int speed;
    /// <summary>Summoning interval in seconds, a decimal number.</summary>
    public string birth = "";

    public string atc_1 = "";
    public string hp_1 = "";
    public string gold_1 = "";
    public int atcup_2to99;
    public int hpup_2to99;
    public int goldup_2to99;

    public string atc_100 = "";
    public string hp_100 = "";
    public string gold_100 = "";
    public int atcup_101to499;
    public int hpup_101to499;
    public int goldup_101to499;

    public string atc_500 = "";
    public string hp_500 = "";
    public string gold_500 = "";
    public int atcup_501to999;
    public int hpup_501to999;
    public int goldup_501to999;

    public string atc_1000 = "";
    public string hp_1000 = "";
    public string gold_1000 = "";
    public int atcup_1001to1999;
    public int hpup_1001to1999;
    public int goldup_1001to1999;

    public string atc_2000 = "";
    public string hp_2000 = "";
    public string gold_2000 = "";
    public int atcup_2001to4999;
    public int hpup_2001to4999;
    public int goldup_2001to4999;

    public string atc_5000 = "";
    public string hp_5000 = "";
    public string gold_5000 = "";
    public int atcup_5001to9999;
    public int hpup_5001to9999;
    public int goldup_5001to9999;

    public string atc_10000 = "";
    public string hp_10000 = "";
    public string gold_10000 = "";
    public int atcup_10000tomax;
    public int hpup_10000tomax;
    public int goldup_10000tomax;
}
