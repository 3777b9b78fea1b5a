namespace Spire.Engine.Physics;

/// <summary>Named physics layers (up to 32) and which pairs of layers meet. Layer 0 is "Default"; all pairs meet until told otherwise.</summary>
public sealed class PhysicsLayers
{
    private readonly string?[] names = new string?[32];
    private readonly uint[] meets = new uint[32];

    internal PhysicsLayers()
    {
        names[0] = "Default";
        Array.Fill(meets, uint.MaxValue);
    }

    /// <summary>The layer index of a name, registering it on first use.</summary>
    public int Register(string name)
    {
        int found = NameToLayer(name);
        if (found >= 0) return found;
        for (int i = 1; i < names.Length; i++)
            if (names[i] == null) { names[i] = name; return i; }
        throw new InvalidOperationException("all 32 physics layers are in use");
    }

    /// <summary>The layer index of a name, or -1 when it is not registered.</summary>
    public int NameToLayer(string name)
    {
        for (int i = 0; i < names.Length; i++) if (names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer, or "" for an unused index.</summary>
    public string LayerToName(int layer) => (uint)layer < 32 ? names[layer] ?? "" : "";

    /// <summary>A bit mask of the named layers (unknown names are ignored), for point queries.</summary>
    public int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }

    /// <summary>Sets whether two layers produce contacts.</summary>
    public void SetMeet(int a, int b, bool meet)
    {
        if (meet) { meets[a] |= 1u << b; meets[b] |= 1u << a; }
        else { meets[a] &= ~(1u << b); meets[b] &= ~(1u << a); }
    }

    /// <summary>Sets whether two named layers produce contacts (registering them).</summary>
    public void SetMeet(string a, string b, bool meet) => SetMeet(Register(a), Register(b), meet);

    internal uint MeetMask(int layer) => meets[layer & 31];

    /// <summary>True when the two layers produce contacts.</summary>
    public bool Meet(int a, int b) => (meets[a & 31] & (1u << (b & 31))) != 0;
}
