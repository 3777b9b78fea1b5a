/*
 * Turns each text the host sends into a call on the listener registered for it. ReceiveHostAnswer
 * hands the text to recieveMessageFromAndroid, which reads a number and a message from the JSON,
 * and Dowork picks the listener by that number. Payment and gift messages hold a second JSON
 * object, which is parsed again before their listener is called. Listeners are fields of the
 * bridge set elsewhere; only the login listener is created here when missing, and the other
 * answers are logged and dropped without one.
 */
using System.Globalization;
using System.Text.Json;
using Spire.Engine.Services;

namespace Spire.Game.Host;

public partial class QelReceive
{
    /// <summary>Answers longer than this are refused unread: the host is outside input.</summary>
    public const int MaxAnswerLength = 1 << 20;

    void IHostAnswerReceiver.ReceiveHostAnswer(string data) => recieveMessageFromAndroid(data);

    /// <summary>
    /// One answer from the host: a JSON object with "type" (a number or a text of digits) and "msg" (a text).
    /// Anything else is logged and ignored; an answer never throws into the frame.
    /// </summary>
    public void recieveMessageFromAndroid(string data)
    {
        // Checked before parsing, so an oversized text costs no parse. A text of exactly 1,048,576
        // characters still passes.
        if (data == null || data.Length > MaxAnswerLength)
        {
            Log.Warn($"host answer ignored: {(data == null ? "none" : data.Length.ToString(CultureInfo.InvariantCulture) + " characters")} is not an answer");
            return;
        }
        // Both values are plain copies, so they stay usable after the parsed document is disposed
        // at the end of the try block.
        int type;
        string msg;
        try
        {
            using var doc = JsonDocument.Parse(data);
            var root = doc.RootElement;
            // The kind is tested first because TryGetProperty throws on anything but an object,
            // such as a bare array or number.
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("type", out var typeElement) || !TryReadInt(typeElement, out type)
                || !root.TryGetProperty("msg", out var msgElement) || !TryReadText(msgElement, out msg))
            {
                Log.Warn("host answer ignored: it needs \"type\" (a whole number) and \"msg\": " + Clip(data));
                return;
            }
        }
        catch (JsonException)
        {
            Log.Warn("host answer ignored: not JSON: " + Clip(data));
            return;
        }
        // Dispatch stands outside the try block, so the catch covers parsing only and a listener's
        // own JsonException is not logged as a malformed answer.
        Dowork(type, msg);
    }

    /// <summary>Dispatches one answer to its listener.</summary>
    public void Dowork(int Type, string msg)
    {
        // Casting an undefined number to the enum does not throw; a code such as 99 simply reaches
        // the default branch.
        switch ((FromAndroid)Type)
        {
            case FromAndroid.InitSDKSuccessful:
                Log.Debug("host: SDK started");
                LoginListenerOrDefault().InitSDKSuccessful();
                break;
            case FromAndroid.InitSDKFail:
                Log.Debug("host: SDK failed to start");
                LoginListenerOrDefault().InitSDKFail();
                break;
            case FromAndroid.LoginSuccess:
                Log.Debug("host: logged in");
                Log.Debug($"账号为::::{Clip(msg)}");
                LoginListenerOrDefault().LoginSuccess();
                break;
            // Logout and account switch end in LoginFail as well: in each case the default
            // listener clears isLogin on the bridge.
            case FromAndroid.LoginFail:
            case FromAndroid.logoutResult:
            case FromAndroid.onSwitchAccount:
                Log.Debug("host: login failed");
                LoginListenerOrDefault().LoginFail();
                break;
            case FromAndroid.PayResult:
                OnPayResult(msg);
                break;
            case FromAndroid.onRedeemResult:
                OnRedeemResult(msg);
                break;
            case FromAndroid.onResult:
                // AdManager sets this listener in its Start. The message is the result code, and
                // MyADListener runs the pending reward only for "1".
                if (adListener != null)
                {
                    adListener.RewardVideo(msg);
                }
                else
                {
                    Log.Warn("host: a video result came with no advert listener; the reward stays pending");
                }
                break;
            case FromAndroid.onResourceResult:
                Log.Debug($"msg::::::::::下载{Clip(msg)}");
                // The code goes along with the message, so one callback object can serve both this
                // answer and the archive answer and tell them apart.
                QueryGameDataListener?.onCallBack(Type, msg);
                break;
            case FromAndroid.getGameArchive:
                Log.Debug($"msg::::::::::存档{Clip(msg)}");
                GetGameArchive?.onCallBack(Type, msg);
                break;
            default:
                // 4 (the host's own exit) and codes the game does not know
                Log.Debug($"host answer {Type.ToString(CultureInfo.InvariantCulture)} ignored");
                break;
        }
    }

    /// <summary>
    /// The default is stored on first use, so later answers reach the same object; a listener set
    /// earlier is kept.
    /// </summary>
    private LoginListener LoginListenerOrDefault() => loginListener ??= new MyLoginListener();

    /// <summary>
    /// Needs a payResult that reads as a whole number, and treats missing ids as empty text. For
    /// example {"payResult":"1","productId":"a"} calls PayResult(1, "a", "").
    /// </summary>
    private void OnPayResult(string msg)
    {
        if (!TryParseObject(msg, out var fields)
            || !fields.TryGetValue("payResult", out var code) || !TryReadInt(code, out int payResult))
        {
            Log.Warn("host payment answer ignored: " + Clip(msg));
            return;
        }
        string productId = Text(fields, "productId"), orderId = Text(fields, "orderId");
        if (payListener == null)
        {
            Log.Debug($"payment answer {payResult.ToString(CultureInfo.InvariantCulture)} for '{Clip(productId)}': nothing in the game takes payments");
            return;
        }
        payListener.PayResult(payResult, productId, orderId);
    }

    private void OnRedeemResult(string msg)
    {
        // Stricter than the payment answer: propNumber must be a JSON number, so 3 is accepted
        // while "3" in quotes is logged and ignored.
        if (!TryParseObject(msg, out var fields)
            || !fields.TryGetValue("propNumber", out var number) || number.ValueKind != JsonValueKind.Number
            || !number.TryGetInt32(out int propNumber))
        {
            Log.Warn("host gift answer ignored: " + Clip(msg));
            return;
        }
        string propType = Text(fields, "propType"), text = Text(fields, "msg");
        if (giftListener == null)
        {
            Log.Debug($"gift answer {propNumber.ToString(CultureInfo.InvariantCulture)} '{Clip(propType)}': nothing in the game takes gift codes");
            return;
        }
        giftListener.onRedeemResult(propNumber, propType, text);
    }

    private static bool TryParseObject(string msg, out Dictionary<string, JsonElement> fields)
    {
        // Assigned before parsing so that callers get an empty dictionary, not null, on failure.
        fields = [];
        try
        {
            using var doc = JsonDocument.Parse(msg);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                return false;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                // Clone detaches the value from the document, which is disposed on return; reading
                // an uncloned element afterwards would throw. A repeated name keeps its last
                // value.
                fields[p.Name] = p.Value.Clone();
            }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// A missing key and a JSON null both give empty text, so listeners never receive null from
    /// here.
    /// </summary>
    private static string Text(Dictionary<string, JsonElement> fields, string key) =>
        fields.TryGetValue(key, out var e) && TryReadText(e, out var s) ? s : "";

    // a whole number, written as a JSON number or as a text of digits
    private static bool TryReadInt(JsonElement e, out int value)
    {
        value = 0;
        // Fractions and values outside the int range are refused, as is text with spaces. "7" and
        // "-1" pass, while "7.5" and " 7" do not.
        return e.ValueKind switch
        {
            JsonValueKind.Number => e.TryGetInt32(out value),
            JsonValueKind.String => int.TryParse(e.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value),
            _ => false,
        };
    }

    // a text; a number, true/false or a nested object stands as it is written
    private static bool TryReadText(JsonElement e, out string value)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                value = e.GetString() ?? "";
                return true;
            case JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False or JsonValueKind.Object or JsonValueKind.Array:
                // Raw text lets the host send a nested object unquoted:
                // {"type":5,"msg":{"payResult":1}} yields the text {"payResult":1}, which
                // OnPayResult can parse just like a quoted one.
                value = e.GetRawText();
                return true;
            case JsonValueKind.Null:
                value = "";
                return true;
            // Only an undefined element, one that holds no JSON value, lands here.
            default:
                value = "";
                return false;
        }
    }

    /// <summary>
    /// Keeps log lines short: longer text is cut to its first 200 characters plus an ellipsis.
    /// </summary>
    private static string Clip(string? s) => s == null ? "" : s.Length <= 200 ? s : s[..200] + "…";
}
