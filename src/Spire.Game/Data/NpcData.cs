namespace Spire.Game.Data;

/// <summary>
/// Monster growth: attack, hit points, gold reward and automatic gold at the anchor levels
/// with a growth factor per band between them, as in <see cref="HeroData"/>; the level-1
/// automatic gold is <see cref="gold_aoto"/>. <see cref="NpcDataUtil"/> picks them by level.
/// </summary>
public class NpcData : DataBase
{
    public string speed = "";

    public string atc_1 = "";
    public string hp_1 = "";
    public string gold_1 = "";
    public string gold_aoto = "";
    public int atcup_2to99;
    public int hpup_2to99;
    public int goldup_2to99;
    public int gold_aoto_2to99;

    public string atc_100 = "";
    public string hp_100 = "";
    public string gold_100 = "";
    public string gold_aoto_100 = "";
    public int atcup_101to499;
    public int hpup_101to499;
    public int goldup_101to499;
    public int gold_aoto_101to499;

    public string atc_500 = "";
    public string hp_500 = "";
    public string gold_500 = "";
    public string gold_aoto_500 = "";
    public int atcup_501to999;
    public int hpup_501to999;
    public int goldup_501to999;
    public int gold_aoto_501to999;

    public string atc_1000 = "";
    public string hp_1000 = "";
    public string gold_1000 = "";
    public string gold_aoto_1000 = "";
    public int atcup_1001to1999;
    public int hpup_1001to1999;
    public int goldup_1001to1999;
    public int gold_aoto_1001to1999;

    public string atc_2000 = "";
    public string hp_2000 = "";
    public string gold_2000 = "";
    public string gold_aoto_2000 = "";
    public int atcup_2001to4999;
    public int hpup_2001to4999;
    public int goldup_2001to4999;
    public int gold_aoto_2001to4999;

    public string atc_5000 = "";
    public string hp_5000 = "";
    public string gold_5000 = "";
    public string gold_aoto_5000 = "";
    public int atcup_5001to9999;
    public int hpup_5001to9999;
    public int goldup_5001to9999;
    public int gold_aoto_5001to9999;

    public string atc_10000 = "";
    public string hp_10000 = "";
    public string gold_10000 = "";
    public string gold_aoto_10000 = "";
    public int atcup_10000tomax;
    public int hpup_10000tomax;
    public int goldup_10000tomax;
    public int gold_aoto_10000tomax;
}
