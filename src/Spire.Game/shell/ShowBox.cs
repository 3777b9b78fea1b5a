using System.Collections;
using Spire.Engine;
using Spire.Engine.UI;

namespace Spire.Game;

/// <summary>The one-line toast: shows a message for one second; a message that comes while one shows is dropped.</summary>
public class ShowBox : Component
{
    public const float show_seconds = 1f;

    private static ShowBox? instance;

    /// <summary>The registered toast, or null (none is made when missing).</summary>
    public static ShowBox? Instance => instance;

    /// <summary>Forgets the registered one, for a scene dropped without destroying its nodes.</summary>
    internal static void ResetInstance() => instance = null;

    public Label? msg;
    public bool is_show;

    protected override void Awake()
    {
        msg = Node.Find("msg")?.GetComponent<Label>() ?? Node.GetComponentInChildren<Label>(true);
        if (msg != null)
        {
            msg.Color = Color.White;
        }
        instance = this;
        Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void SetShowBox(string message)
    {
        if (is_show)
        {
            return;
        }
        Node.SetActive(true);
        is_show = true;
        if (msg != null)
        {
            msg.Text = message;
        }
        StartCoroutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(show_seconds);
        is_show = false;
        Node.SetActive(false);
    }
}
