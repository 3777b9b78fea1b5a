using System.Buffers;
using Spire.Engine.Services;

namespace Spire.Game.Data;

public partial class GameDataManager
{
    /// <summary>True once another game has been written in place of this one: this run saves no more.</summary>
    public bool Replaced { get; private set; }

    /// <summary>Saves now and waits until the file is on the disk; false when there is no game or the write failed.</summary>
    public bool SaveAndWait()
    {
        if (datas == null || Replaced)
        {
            return false;
        }
        Save();
        EndWrite();
        return lastWriteOk;
    }

    /// <summary>The game in use as the bytes a save writes, or null before there is one.</summary>
    public byte[]? SaveBytesNow()
    {
        if (datas is not { } data)
        {
            return null;
        }
        var bytes = new ArrayBufferWriter<byte>();
        GameJson.WriteSave(data, bytes);
        return bytes.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Writes another game's bytes as the save, as safely as every save; from then on this run writes
    /// nothing, or the game still playing would write itself back over the new one at the next save.
    /// </summary>
    public WriteResult Replace(ReadOnlySpan<byte> save)
    {
        EndWrite();
        var result = Folder.Write(path.Length > 0 ? path : game_data_name, save);
        if (result.Ok)
        {
            Replaced = true;
            saveBlocked = true;
            blockLogged = true;
            Log.Info($"'{game_data_name}' replaced by another game ({save.Length} bytes); this run saves no more");
        }
        return result;
    }
}
