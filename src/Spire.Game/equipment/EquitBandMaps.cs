namespace Spire.Game;

/// <summary>
/// The hero attack and hit-point bonuses of equipment, by the band of hero levels they apply to:
/// every level, level 1000 and up, level 10000 and up. The main panel (for the hero tab's figures)
/// and the hero manager (for the heroes it makes) each hold the six maps; both fill them here.
/// </summary>
public readonly record struct EquitBandMaps(
    Dictionary<int, float> Atc, Dictionary<int, float> Hp,
    Dictionary<int, float> AtcUp1000, Dictionary<int, float> HpUp1000,
    Dictionary<int, float> AtcUp10000, Dictionary<int, float> HpUp10000)
{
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

    private Dictionary<int, float>? MapOf(Define.EquitId id) => id switch
    {
        Define.EquitId.equit_wangzhezhijan or Define.EquitId.equit_hongyinqiang or Define.EquitId.equit_danshoujian => Atc,
        Define.EquitId.equit_wangzhekaijia or Define.EquitId.equit_jinyingpijia => Hp,
        Define.EquitId.equit_qishidajian => AtcUp1000,
        Define.EquitId.equit_qishikaijia => HpUp1000,
        Define.EquitId.equit_yanhuozhijian => AtcUp10000,
        Define.EquitId.equit_yanhuozhijia => HpUp10000,
        _ => null,
    };
}
