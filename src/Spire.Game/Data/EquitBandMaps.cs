namespace Spire.Game.Data;

/// <summary>
/// The hero attack and hit-point bonuses of equipment, by the band of hero levels they apply to:
/// every level, level 1000 and up, level 10000 and up; each piece's value under its own id, in
/// thousandths. One set a game: the hero tab's figures and the heroes the hero manager makes read
/// the same maps (<see cref="Of"/>), filled once per piece.
/// </summary>
public sealed class EquitBandMaps
{
    public Dictionary<int, float> equit_add_atc_list = [];
    public Dictionary<int, float> equit_add_hp_list = [];
    public Dictionary<int, float> equit_add_atcup1000_list = [];
    public Dictionary<int, float> equit_add_hpup1000_list = [];
    public Dictionary<int, float> equit_add_atcup10000_list = [];
    public Dictionary<int, float> equit_add_hpup10000_list = [];

    /// <summary>The game's maps, kept beside its saved game; <paramref name="own"/> stands in where there is none (a part run alone).</summary>
    public static EquitBandMaps Of(ref EquitBandMaps? own) => GameDataManager.Instance?.equit_bands ?? (own ??= new EquitBandMaps());

    /// <summary>Puts the piece's value under its own id in its map; false for a piece that feeds none.</summary>
    public bool Set(int id, float value)
    {
        var map = MapOf((Define.EquitId)id);
        if (map == null)
        {
            return false;
        }
        map[id] = value;
        return true;
    }

    /// <summary>The attack bonus for a hero level, thousandths.</summary>
    public float Attack(int level) => LevelBands.Bonus(level, equit_add_atc_list, equit_add_atcup1000_list, equit_add_atcup10000_list);

    /// <summary>The hit-point bonus for a hero level, thousandths.</summary>
    public float Hp(int level) => LevelBands.Bonus(level, equit_add_hp_list, equit_add_hpup1000_list, equit_add_hpup10000_list);

    private Dictionary<int, float>? MapOf(Define.EquitId id) => id switch
    {
        Define.EquitId.equit_wangzhezhijan or Define.EquitId.equit_hongyinqiang or Define.EquitId.equit_danshoujian => equit_add_atc_list,
        Define.EquitId.equit_wangzhekaijia or Define.EquitId.equit_jinyingpijia => equit_add_hp_list,
        Define.EquitId.equit_qishidajian => equit_add_atcup1000_list,
        Define.EquitId.equit_qishikaijia => equit_add_hpup1000_list,
        Define.EquitId.equit_yanhuozhijian => equit_add_atcup10000_list,
        Define.EquitId.equit_yanhuozhijia => equit_add_hpup10000_list,
        _ => null,
    };
}
