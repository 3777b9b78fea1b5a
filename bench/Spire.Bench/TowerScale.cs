using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.Services;
using Spire.Game;
using Spire.Game.Battle;
using Spire.Game.Content;
using Spire.Game.Data;
using Spire.Game.Scenes;

namespace Spire.Bench;

/// <summary>
/// The tower by its height, outside BenchmarkDotNet (one staging of 100,000 floors is a measurement in
/// itself): the frame that enters the battle from the login as the window has it (<see cref="BattleEntry"/>),
/// the battle's logic per 60 fps frame with every active floor's monster fighting, dying, respawning and
/// regenerating, and the memory the process holds. Everything runs compiled as the window compiles it
/// (tiered compilation off). One height a process, so the peak memory is that height's own:
/// <c>dotnet run -c Release --project bench/Spire.Bench -- tower 20000</c>, or <c>tower all</c> for the table.
/// <c>save</c> writes a late-game save (every piece and skill, 20,000 floors of monster records, 1,000 heroes).
/// </summary>
public static class TowerScale
{
    public static readonly int[] Heights = [100, 1_000, 20_000, 100_000];
    public const int WarmFrames = 120, MeasuredFrames = 600;
    public const int Heroes = 200;

    public static int Run(string[] args)
    {
        if (Environment.GetEnvironmentVariable(TieredCompilation) != "0")
        {
            return AsTheWindowCompiles(args);
        }
        Log.Sink = static (_, _) => { };
        if (args.Length > 1 && args[0] == "entry")
        {
            return BattleEntry.Run(int.Parse(args[1], CultureInfo.InvariantCulture));
        }
        if (args.Length > 2 && args[0] == "make-save")
        {
            return MakeSave(int.Parse(args[1], CultureInfo.InvariantCulture), args[2]);
        }
        if (args.Length > 0 && args[0] == "art")
        {
            long before = GC.GetTotalMemory(true);
            using var host = new HeadlessHost();
            GameScene.Build(host.Scene);
            long pixels = host.Scene.Resources.Atlases.Sum(a => (long)a.Page.Pixels.Length);
            long after = GC.GetTotalMemory(true);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"game scene: {host.Scene.Resources.Atlases.Count()} atlases, {pixels / 1048576.0:F1} MB of pixels; managed heap grew {(after - before) / 1048576.0:F1} MB"));
            foreach (var a in host.Scene.Resources.Atlases.OrderByDescending(a => a.Page.Pixels.Length))
            {
                Console.WriteLine($"  {a.Path}: {a.Page.Width}x{a.Page.Height}");
            }
            return 0;
        }
        if (args.Length > 0 && args[0] == "save")
        {
            return Save(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 20_000);
        }
        if (args.Length > 1 && args[0] == "row")
        {
            return One(int.Parse(args[1], CultureInfo.InvariantCulture));
        }
        int[] heights = args.Length > 0 && args[0] != "all" ? [int.Parse(args[0], CultureInfo.InvariantCulture)] : Heights;
        Console.WriteLine("| active floors | battle entry ms | logic ms/frame (mean) | logic ms/frame (max) | managed MB | peak resident MB |");
        Console.WriteLine("|---:|---:|---:|---:|---:|---:|");
        foreach (int h in heights)
        {
            // the entry in a process of its own too: its first calls are compiled there, as in the window
            string entry = Child("tower", "entry", h.ToString(CultureInfo.InvariantCulture));
            string row = Child("tower", "row", h.ToString(CultureInfo.InvariantCulture));
            string longest = entry.Split("longest frame ")[1].Split(' ')[0];
            Console.Write(row.Replace("| STARTUP |", $"| {longest} |", StringComparison.Ordinal));
        }
        return 0;
    }

    private const string TieredCompilation = "DOTNET_TieredCompilation";

    // The window compiles every method once, fully optimised (tiered compilation off): so do the figures here.
    private static int AsTheWindowCompiles(string[] args)
    {
        var info = Self(["tower", .. args]);
        info.Environment[TieredCompilation] = "0";
        using var p = Process.Start(info)!;
        p.WaitForExit();
        return p.ExitCode;
    }

    // This program again, started as this one was: its own executable, or the dotnet host with its assembly.
    private static ProcessStartInfo Self(IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!);
        string assembly = typeof(TowerScale).Assembly.Location;
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
        {
            info.ArgumentList.Add(assembly);
        }
        foreach (string a in args)
        {
            info.ArgumentList.Add(a);
        }
        return info;
    }

    private static string Child(params string[] args)
    {
        var info = Self(args);
        info.RedirectStandardOutput = true;
        using var p = Process.Start(info)!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }

    private static int One(int floors)
    {
        // the window has compiled the game's code ahead by the time the battle has run a while
        Spire.Desktop.CodeWarmUp.Begin().Wait();
        using var host = new HeadlessHost();
        var (data, heroes, monsters) = Stage(host, floors);
        monsters.Node.SetActive(true);
        heroes.Node.SetActive(true);
        host.Frame(1f / 60f);
        var clock = Stopwatch.StartNew();

        // heroes on the lowest floors keep the monsters dying and coming back
        for (int i = 0; i < Heroes; i++)
        {
            heroes.CreatePlayer(Define.less_level + i % 20);
        }
        for (int i = 0; i < WarmFrames; i++)
        {
            host.Frame(1f / 60f);
        }
        double worst = 0;
        clock.Restart();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long t = Stopwatch.GetTimestamp();
            host.Frame(1f / 60f);
            double ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            worst = Math.Max(worst, ms);
            if (Environment.GetEnvironmentVariable("SPIRE_SLOW_FRAMES") is { } slow && ms > double.Parse(slow, CultureInfo.InvariantCulture))
            {
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame {i}: {ms:F2} ms, gen0 {GC.CollectionCount(0)} gen1 {GC.CollectionCount(1)} gen2 {GC.CollectionCount(2)}"));
            }
        }
        double mean = clock.Elapsed.TotalMilliseconds / MeasuredFrames;
        long managed = GC.GetTotalMemory(forceFullCollection: true);
        using var self = Process.GetCurrentProcess();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {floors:N0} | STARTUP | {mean:F3} | {worst:F2} | {managed / 1048576.0:F0} | {self.PeakWorkingSet64 / 1048576.0:F0} |"));
        GC.KeepAlive(data);
        return 0;
    }

    /// <summary>A save at <paramref name="floors"/> with every floor active, as the start-up finds it.</summary>
    private static (GameData, HeroManager, NpcManager) Stage(HeadlessHost host, int floors)
    {
        ProcessState.Reset();
        Define.level = floors;
        Define.less_level = 1;
        LoadDataManager.Instance.LoadTables(GameContent.ReadText);
        var data = new GameData { current_level = floors, less_level = 0, player_max_count = Heroes };
        FillMonsterRecords(data, floors);
        data.heroLocalDates[Define.player_id] = new HeroLocalDate
        {
            id = Define.player_id,
            hero_name = "勇者",
            level = 5000,
            atc = "1c",
            hp = "999zz",
            gold = "1",
        };
        var (_, main, monsters, heroes) = BattleGround.Build(host.Scene, data);
        main.Init();
        host.Frame(1f / 60f);
        return (data, heroes, monsters);
    }

    /// <summary>The monster records a player who climbed to <paramref name="floors"/> has saved.</summary>
    private static void FillMonsterRecords(GameData data, int floors)
    {
        var row = (NpcData)LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.npc, 1)!;
        for (int f = 1; f <= floors; f++)
        {
            data.npcLocalDates[f] = FloorMonster.Build(row, 1, f, data.npcLocalDates);
        }
    }

    /// <summary>
    /// A returning player's save at <paramref name="floors"/> in <paramref name="folder"/>, for the window's
    /// scripted runs: every floor reached has its monster record, the tutorial is done.
    /// </summary>
    private static int MakeSave(int floors, string folder)
    {
        var data = ReturningPlayer(floors);
        Directory.CreateDirectory(folder);
        new DiskDataFolder(folder).Write(GameDataManager.game_data_name, JsonSerializer.Serialize(data, GameJson.SaveOptions));
        Console.WriteLine($"{Path.Combine(folder, GameDataManager.game_data_name)}: floor {floors}");
        return 0;
    }

    /// <summary>The saved game of a returning player at <paramref name="floors"/>: every floor's record, the tutorial done.</summary>
    public static GameData ReturningPlayer(int floors)
    {
        ProcessState.Reset();
        LoadDataManager.Instance.LoadTables(GameContent.ReadText);
        var tables = LoadDataManager.Instance;
        var hero = (HeroData)tables.GetDataBase(LoadDataManager.JsonNames.hero, Define.player_id)!;
        var data = new GameData
        {
            player_name = "登塔者",
            player_max_count = 50,
            current_level = floors,
            current_coin = "5aa",
            gold_auto = "1a",
            first_login = "2026-12-01 10:00:00",
            is_guide_over = true,
            guide_index = 99,
            turntable_ad_count = 3,
        };
        data.heroLocalDates[hero.id] = new HeroLocalDate
        {
            id = hero.id,
            hero_name = hero.name,
            level = 300,
            speed = hero.speed,
            hp = "5aa",
            atc = "3aa",
            gold = "1aa",
        };
        FillMonsterRecords(data, floors);
        for (int f = 1; f <= floors; f++)
        {
            data.tower_level_have_get_box.Add(f);
        }
        ProcessState.Reset();
        return data;
    }

    private static int Save(int floors)
    {
        ProcessState.Reset();
        LoadDataManager.Instance.LoadTables(GameContent.ReadText);
        var data = new GameData { current_level = floors, player_name = "登塔的勇者" };
        FillMonsterRecords(data, floors);
        for (int id = 1; id <= 1000; id++)
        {
            data.heroLocalDates[id] = new HeroLocalDate
            {
                id = id,
                hero_name = "伙伴" + id,
                level = 12345,
                speed = 4000,
                hp = "12ab345",
                atc = "9aa876",
                gold = "1ac5",
                auto = true,
            };
        }
        foreach (var row in LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.equip).OfType<EquitData>())
        {
            data.equitLocalDates[row.id] = new EquitLocalData
            {
                id = row.id,
                equit_type = "10002",
                name = row.name,
                icon = row.icon,
                sec = row.sec,
                quality = 3,
                level = 99,
                target = "1",
                attribute1 = "1",
                value1 = "123.5",
                attribute2 = "2",
                value2 = 400,
            };
        }
        foreach (var row in LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.skill).OfType<SkillData>())
        {
            data.skillLocalDates[row.id] = new SkillLocalDate { id = row.id, name = row.name, level = 500, cost = "5ab1", value_init = 900, cd = 60, duration = 30 };
            data.skillCDTime[row.id] = "2026-12-30 09:00:00";
        }
        for (int f = 1; f <= floors; f += 3)
        {
            data.tower_level_have_get_box.Add(f);
        }
        string dir = Directory.CreateTempSubdirectory("spire-save-bench-").FullName;
        const string name = "GameData.json";
        var atOnce = new DiskDataFolder(dir);
        var background = new DiskDataFolder(dir, writeInBackground: true);
        using var bytes = new SaveBuffer();
        string text = "";

        // as the game saved before: the whole text, encoded again, written and flushed before going on
        var asText = Median(() =>
        {
            text = JsonSerializer.Serialize(data, GameJson.SaveOptions);
            atOnce.Write(name, text);
        });
        // the bytes straight from the serializer, written and flushed before going on
        var asBytes = Median(() =>
        {
            bytes.Clear();
            GameJson.WriteSave(data, bytes);
            atOnce.Write(name, bytes.WrittenMemory.Span);
        });
        // as the window saves: the bytes and the hand-over on the game thread, the file on the write's own
        var onGameThread = new List<double>();
        var untilOnDisk = new List<double>();
        for (int i = 0; i < Warm + Runs; i++)
        {
            long t = Stopwatch.GetTimestamp();
            bytes.Clear();
            GameJson.WriteSave(data, bytes);
            var write = background.BeginWrite(name, bytes.WrittenMemory);
            double handedOver = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            write.Wait();
            if (i >= Warm)
            {
                onGameThread.Add(handedOver);
                untilOnDisk.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            }
        }

        var jsonText = Median(() => JsonSerializer.Serialize(data, GameJson.SaveOptions));
        var jsonBytes = Median(() =>
        {
            bytes.Clear();
            GameJson.WriteSave(data, bytes);
        });
        if (!bytes.WrittenMemory.Span.SequenceEqual(System.Text.Encoding.UTF8.GetBytes(text)))
        {
            Console.WriteLine("the bytes differ from the text's: the figures below are void");
            return 1;
        }
        var steps = DiskSteps(dir, bytes.WrittenMemory);
        long size = new FileInfo(Path.Combine(dir, name)).Length;
        Directory.Delete(dir, true);

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"save at {floors:N0} floors, 1,000 heroes: file {size / 1024.0:F0} KB ({size:N0} bytes, {text.Length:N0} characters); median of {Runs} (worst)"));
        long floorBytes = JsonSerializer.SerializeToUtf8Bytes(data.npcLocalDates, GameJson.SaveOptions).Length;
        long heroBytes = JsonSerializer.SerializeToUtf8Bytes(data.heroLocalDates, GameJson.SaveOptions).Length;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  of the file: floor records {floorBytes / 1024.0:F0} KB ({floorBytes / (double)floors:F0} bytes a floor), heroes {heroBytes / 1024.0:F0} KB, the rest {(size - floorBytes - heroBytes) / 1024.0:F0} KB"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  before, text then file:        {asText}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  bytes then file, one thread:   {asBytes}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  game thread, file in the back: {new Timing(onGameThread)}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"    until the file is on disk:   {new Timing(untilOnDisk)}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  JSON as a text:                {jsonText}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  JSON as UTF-8 bytes:           {jsonBytes}"));
        foreach (var (step, time) in steps)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  disk: {step,-24} {time}"));
        }
        return 0;
    }

    private const int Warm = 5, Runs = 50;

    /// <summary>The median and the worst of a set of times, in milliseconds.</summary>
    private readonly struct Timing
    {
        public Timing(List<double> times)
        {
            times.Sort();
            Median = times[times.Count / 2];
            Worst = times[^1];
        }

        public double Median { get; }
        public double Worst { get; }

        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Median,6:F2} ms ({Worst:F2})");
    }

    private static Timing Median(Action run)
    {
        var times = new List<double>();
        for (int i = 0; i < Warm + Runs; i++)
        {
            long t = Stopwatch.GetTimestamp();
            run();
            if (i >= Warm)
            {
                times.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            }
        }
        return new Timing(times);
    }

    /// <summary>
    /// Where the file's time goes: the steps of the data folder's safe write, one by one, as it
    /// takes them (a file made new, one write, the flush, the rename over the old file, the folder's flush).
    /// </summary>
    private static List<(string, Timing)> DiskSteps(string dir, ReadOnlyMemory<byte> bytes)
    {
        string target = Path.Combine(dir, "steps.json"), temp = target + DiskDataFolder.TemporaryEnding;
        var names = new[] { "create", "write", "flush the file", "rename over the old", "flush the folder" };
        var times = names.Select(_ => new List<double>()).ToArray();
        for (int i = 0; i < Warm + Runs; i++)
        {
            var lap = new double[names.Length];
            long t = Stopwatch.GetTimestamp();
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                lap[0] = Lap(ref t);
                stream.Write(bytes.Span);
                lap[1] = Lap(ref t);
                stream.Flush(flushToDisk: true);
                lap[2] = Lap(ref t);
            }
            File.Move(temp, target, overwrite: true);
            lap[3] = Lap(ref t);
            // opened and flushed as the data folder does it: a stream cannot open a folder
            if (!OperatingSystem.IsWindows())
            {
                int fd = open(dir, 0);
                if (fd < 0) throw new IOException($"cannot open the folder {dir}");
                bool synced = fsync(fd) == 0;
                bool closed = close(fd) == 0;
                // a failed flush would make the lap a lie
                if (!synced || !closed) throw new IOException($"flushing the folder {dir} failed");
            }
            lap[4] = Lap(ref t);
            if (i >= Warm)
            {
                for (int k = 0; k < names.Length; k++) times[k].Add(lap[k]);
            }
        }
        return names.Select((n, k) => (n, new Timing(times[k]))).ToList();
    }

    [DllImport("libc")]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc")]
    private static extern int fsync(int fd);

    [DllImport("libc")]
    private static extern int close(int fd);

    private static double Lap(ref long t)
    {
        long now = Stopwatch.GetTimestamp();
        double ms = Stopwatch.GetElapsedTime(t, now).TotalMilliseconds;
        t = now;
        return ms;
    }
}
