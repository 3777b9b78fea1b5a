using System.Text.Json;
using System.Text.Json.Serialization;

namespace Spire.Balance;

/// <summary>What one run of the bot saw: the game time of each milestone, every purchase and the income by minute.</summary>
public sealed class RunLog
{
    public string Plan { get; set; } = "";
    /// <summary>How the plan buys: the newcomer is held to goals of its own.</summary>
    public BuyStrategy Strategy { get; set; }
    /// <summary>Game seconds simulated.</summary>
    public double Seconds { get; set; }
    /// <summary>Game seconds played, the time away left out: what the simulation ran.</summary>
    public double PlayedSeconds { get; set; }
    /// <summary>Wall-clock seconds the run took.</summary>
    public double WallSeconds { get; set; }
    /// <summary>Frames simulated, and the wall seconds spent inside them (the game's share; the rest is the bot's).</summary>
    public long Frames { get; set; }
    public double GameWallSeconds { get; set; }
    public int TopFloor { get; set; }
    public int Companions { get; set; }
    public int Taps { get; set; }
    public int BoxesOpened { get; set; }
    public int SkillsRun { get; set; }
    public int AdvertsWatched { get; set; }
    public int SignIns { get; set; }
    public int WheelSpins { get; set; }
    /// <summary>Shop purchases: boxes for diamonds and the free diamonds' videos.</summary>
    public int ShopBuys { get; set; }
    /// <summary>Times the player closed the game and came back to offline gold.</summary>
    public int TimesAway { get; set; }
    public Dictionary<string, double> Milestones { get; set; } = [];
    public List<PurchaseRecord> Purchases { get; set; } = [];
    public List<GoldSample> Gold { get; set; } = [];
    /// <summary>Whether the plan rebirths only once its climb has stalled (the deep climber).</summary>
    public bool RebirthsOnStall { get; set; }
    /// <summary>Every rebirth taken, in order.</summary>
    public List<RebirthRecord> Rebirths { get; set; } = [];
    /// <summary>The long game's state every ten minutes of play.</summary>
    [JsonPropertyName("Long")]
    public List<LongSample> LongGame { get; set; } = [];
    /// <summary>Seconds of play when each floor milestone was first reached ("floor 200"), the time away left out.</summary>
    public Dictionary<string, double> PlayedMilestones { get; set; } = [];
    /// <summary>The longest stretch of play without a purchase or a new top floor, in seconds, and when it ended.</summary>
    public double LongestQuiet { get; set; }
    public double LongestQuietEnd { get; set; }
    /// <summary>The highest floor of the whole game, over every run.</summary>
    public int HighestFloor { get; set; }
    /// <summary>The most gold held at once, as the game shows it.</summary>
    public string HighestGold { get; set; } = "0";
    /// <summary>The hit points of the monster on the highest floor, as the game shows them.</summary>
    public string HighestHp { get; set; } = "0";
    /// <summary>The highest hero level bought.</summary>
    public int HighestHeroLevel { get; set; }
    public int Diamonds { get; set; }
    public int EquipmentLevels { get; set; }

    /// <summary>Things the bot could not do, as the game answered (a button covered, a row missing).</summary>
    public List<string> Problems { get; set; } = [];

    /// <summary>Game seconds of a milestone, or null when the run ended before it.</summary>
    public double? At(string milestone) => Milestones.TryGetValue(milestone, out double t) ? t : null;

    public void Reach(string milestone, double time) => Milestones.TryAdd(milestone, time);

    /// <summary>Purchases closer than this to the one before belong to the same visit to the lists.</summary>
    public const double VisitGap = 5;

    /// <summary>When each visit to the lists that bought something began: purchases in one go count once.</summary>
    public List<double> Visits()
    {
        var visits = new List<double>();
        double last = double.NegativeInfinity;
        foreach (var p in Purchases)
        {
            if (p.Time - last >= VisitGap)
            {
                visits.Add(p.Time);
            }
            last = p.Time;
        }
        return visits;
    }

    /// <summary>The median time between purchases (or visits) made in [from, to) game seconds, or null with fewer than two.</summary>
    public double? MedianGap(double from, double to, bool visits = false)
    {
        var times = (visits ? Visits() : Purchases.Select(p => p.Time)).Where(t => t >= from && t < to).ToList();
        if (times.Count < 2)
        {
            return null;
        }
        var gaps = times.Zip(times.Skip(1), (a, b) => b - a).Order().ToList();
        int n = gaps.Count;
        return n % 2 == 1 ? gaps[n / 2] : (gaps[n / 2 - 1] + gaps[n / 2]) / 2;
    }

    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        WriteIndented = false,
        Converters = { new JsonStringEnumConverter() },
    };

    public string ToJson() => JsonSerializer.Serialize(this, JsonOptions);

    public static RunLog FromJson(string text) =>
        JsonSerializer.Deserialize<RunLog>(text, JsonOptions) ?? throw new InvalidDataException("empty run log");
}
