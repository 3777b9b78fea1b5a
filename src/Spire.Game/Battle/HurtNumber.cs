using System.Numerics;
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game.Numbers;

namespace Spire.Game.Battle;

/// <summary>
/// The damage text over a hit monster: "-" and the hit (or the sum of the hits merged into it),
/// drifting 50 units in a random direction at <see cref="speed"/> units a frame of 1/60 s, then
/// gone. It fades over the second half of the way so it never pops out while still bright.
/// </summary>
public class HurtNumber : Component
{
    public const float Distance = 50f;

    /// <summary>
    /// Where the n-th number over one monster starts, from the monster's centre: ten places in two
    /// columns a text's width apart and five rows a line apart, taken in an order that puts each hit
    /// far from the one before. A burst of hits thus reads as a column of numbers, not one blob.
    /// </summary>
    public static Vector3 StartOffset(int n) => Slots[(int)((uint)n % (uint)Slots.Length)];

    private const float SlotColumn = 70f, SlotRow = 42f, SlotBase = -20f;

    private static readonly Vector3[] Slots = MakeSlots();

    private static Vector3[] MakeSlots()
    {
        // left and right in turn, two rows apart each time, so neighbours in time are never neighbours on
        // screen; over ten hits each column takes each row once
        int[] rows = [0, 2, 4, 1, 3, 0, 2, 4, 1, 3];
        var slots = new Vector3[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            float side = i % 2 == 0 ? -1 : 1;
            slots[i] = new Vector3(side * SlotColumn, SlotBase + rows[i] * SlotRow, 0);
        }
        return slots;
    }

    /// <summary>The frame rate <see cref="speed"/> is given for.</summary>
    public const float FramesPerSecond = 60f;

    public Label? hurt_num_text;
    public bool is_move;
    public Vector3 movePos;
    public Vector3 begin_pos;
    public float speed = 0.65f;
    public Color color = Color.White;

    // the outline copies of the text, faded and filled along with it
    private readonly List<Label> labels = [];
    private readonly List<Color> baseColors = [];
    private bool looked;
    // the alpha last given to the labels: over the first half of the way it stays 1 and nothing is touched
    private float shownAlpha = 1;

    public void SetHurtNum(string num)
    {
        LookUp();
        total = num;
        hits = 1;
        ShowTotal();
        is_move = true;
    }

    /// <summary>The hits this number stands for, and their sum as it reads.</summary>
    public int Hits => hits;
    public string Total => total;

    /// <summary>Grows a little with every hit it holds, up to this.</summary>
    public const float MaxMergedScale = 1.4f;

    /// <summary>One more hit on the same monster, told by this number: it reads the sum.</summary>
    public void AddHit(string num)
    {
        total = NumberUtil.Add(total, num);
        hits++;
        ShowTotal();
        float k = MathF.Min(MaxMergedScale, 1 + 0.08f * (hits - 1));
        Node.LocalScale = new Vector3(k, k, 1);
    }

    private string total = "0";
    private int hits;

    private void ShowTotal()
    {
        string text = "-" + total;
        foreach (var label in labels)
        {
            label.Text = text;
        }
    }

    protected override void Start()
    {
        LookUp();
        color = hurt_num_text?.Color ?? Color.White;
        float angle = Scene!.Random.Value() * MathF.PI * 2;
        movePos = new Vector3(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed, 0);
        begin_pos = Node.LocalPosition;
    }

    protected override void Update()
    {
        if (!is_move)
        {
            return;
        }
        // The same drift per second at any frame rate: a 144 Hz screen would otherwise blow the
        // text away in half a second, and a fast-forward in long frames keep it for twenty.
        Node.LocalPosition += movePos * (Time.DeltaTime * FramesPerSecond);
        float d = Vector3.Distance(Node.LocalPosition, begin_pos);
        if (d >= Distance)
        {
            is_move = false;
            Node.Destroy();
            return;
        }
        float alpha = Math.Clamp(2 - 2 * d / Distance, 0, 1);
        if (alpha == shownAlpha)
        {
            return;
        }
        shownAlpha = alpha;
        for (int i = 0; i < labels.Count; i++)
        {
            labels[i].Color = baseColors[i] with { A = baseColors[i].A * alpha };
        }
    }

    private void LookUp()
    {
        if (looked)
        {
            return;
        }
        looked = true;
        // handed over by the template; the label on the number's own node otherwise
        hurt_num_text ??= GetComponent<Label>();
        Node.GetComponentsInChildren(labels, includeInactive: true);
        foreach (var label in labels)
        {
            baseColors.Add(label.Color);
        }
    }
}
