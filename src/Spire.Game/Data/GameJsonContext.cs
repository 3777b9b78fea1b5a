using System.Text.Json.Serialization;

namespace Spire.Game.Data;

/// <summary>
/// The JSON metadata of the tables and the saved game, made when the game is compiled: reading and
/// writing them needs no reflection, so the native build reads and writes exactly what the JIT one does.
/// Only the metadata: the converters and the escaping come from <see cref="GameJson"/>'s options.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(GameData))]
[JsonSerializable(typeof(EquitData[]))]
[JsonSerializable(typeof(HeroData[]))]
[JsonSerializable(typeof(NpcData[]))]
[JsonSerializable(typeof(Random_nameData[]))]
[JsonSerializable(typeof(SettingData[]))]
[JsonSerializable(typeof(ShopData[]))]
[JsonSerializable(typeof(SkillData[]))]
[JsonSerializable(typeof(SignInData[]))]
[JsonSerializable(typeof(TurntableData[]))]
internal sealed partial class GameJsonContext : JsonSerializerContext;
