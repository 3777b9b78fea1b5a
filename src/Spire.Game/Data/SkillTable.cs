namespace Spire.Game.Data;

/// <summary>The skill table's records, read by the skill tab and by the main panel's skill bar and hero cap.</summary>
public static class SkillTable
{
    /// <summary>The record of skill <paramref name="id"/>, or null for an id the table lacks.</summary>
    public static SkillData? Record(int id)
    {
        var sd = LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.skill, id) as SkillData;
        // an unknown id falls back to the hidden first record, which is no skill
        return sd != null && sd.id == id ? sd : null;
    }

    /// <summary>The skill records that are rows, in table order (the hidden first record and id 0 left out).</summary>
    public static IEnumerable<SkillData> Rows()
    {
        var records = LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.skill);
        for (int p = 1; p < records.Length; p++)
        {
            if (records[p] is SkillData sd && sd.id != 0)
            {
                yield return sd;
            }
        }
    }
}
