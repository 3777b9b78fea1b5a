using Spire.Desktop;
using Spire.Engine.Hosting;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// The JSON texts that cross the host bridge and the analytics lines, written from compile-time metadata:
/// each has the protocol's keys in its order and the serializer's default escaping (non-ASCII, quotes and
/// markup as \uXXXX), as the host reads them.
/// </summary>
public class HostMessageJsonTests
{
    public static TheoryData<string, string> Messages() => new()
    {
        { HostAnswer.Json(7, "1"), """{"type":7,"msg":"1"}""" },
        { HostAnswer.Json(2, "小明"), """{"type":2,"msg":"\u5C0F\u660E"}""" },
        { HostAnswer.Json(11, """{"gameArchive":"a"}"""), """{"type":11,"msg":"{\u0022gameArchive\u0022:\u0022a\u0022}"}""" },
        { HostAnswer.Json(-1, ""), """{"type":-1,"msg":""}""" },
        { DesktopHostMessages.PayResult("0", "gem_60", ""), """{"payResult":"0","productId":"gem_60","orderId":""}""" },
        { DesktopHostMessages.RedeemResult(0, "", "兑换码无效"), """{"propNumber":0,"propType":"","msg":"\u5151\u6362\u7801\u65E0\u6548"}""" },
        { DesktopHostMessages.NoDownload(), """{"data":[]}""" },
        { DesktopHostMessages.Archive("x<y>"), """{"gameArchive":"x\u003Cy\u003E"}""" },
        { DesktopHostMessages.ArchiveFile("1", "abc"), """{"version":"1","gameArchive":"abc"}""" },
        { DesktopHostMessages.EventLine("2024-05-01 08:30:00", 20, "tap&go\n"), """{"time":"2024-05-01 08:30:00","code":20,"text":"tap\u0026go\n"}""" },
        {
            System.Text.Json.JsonSerializer.Serialize(new QelReceive.PayRequest(600, "gem", "钻石", "d"), HostRequestJsonContext.Default.PayRequest),
            """{"Price":600,"ProductId":"gem","ProductName":"\u94BB\u77F3","ProductDesc":"d"}"""
        },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void EachMessageIsWrittenWithItsKeysInOrderAndTheDefaultEscaping(string written, string expected) =>
        Assert.Equal(expected, written);
}
