using System.Numerics;
using Volta.Engine;
using Volta.Engine.Rendering;
using Volta.Engine.UI;

namespace Volta.App;

/// <summary>
/// A line across the top of the screen, over every scene, saying that progress is not being saved. The full reason
/// is on standard error and in the log; the screen only has room to say that something is wrong and where to look.
/// </summary>
public static class StoreNotice
{
    public const string ObjectName = "StoreNotice_Txt";
    public const string Text = "PROGRESS IS NOT BEING SAVED - SEE VOLTA.LOG";

    public static void Show(GameHost host)
    {
        var canvas = host.CreateObject("StoreNoticeCanvas");
        canvas.AddComponent<Canvas>().SortOrder = 1000;
        var obj = host.CreateObject(ObjectName, canvas.Transform);
        obj.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(532f, 30f), new Vector2(0.5f, 0f));
        var text = obj.AddComponent<Text>();
        text.Value = Text;
        text.FontSize = 18f;
        text.Color = Color.FromHex("#ffd23f");
        text.OutlineColor = Color.FromHex("#000000");
        host.KeepAcrossLoads(canvas);
    }
}
