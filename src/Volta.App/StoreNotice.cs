using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Progress;

namespace Volta.App;

/// <summary>
/// A line across the top of the screen, over every scene, while progress is not being saved: the store could not be
/// opened for writing, or saves are failing and being retried. The full reason is on standard error and in the log;
/// the screen only has room to say that something is wrong and where to look.
/// </summary>
public sealed class StoreNotice : IHostSystem
{
    public const string ObjectName = "StoreNotice_Txt";
    public const string NotSavedText = "PROGRESS IS NOT BEING SAVED - SEE VOLTA.LOG";
    public const string RetryingText = "SAVING FAILS, RETRYING - SEE VOLTA.LOG";

    private readonly GameHost _host;
    private readonly ProgressStore _store;
    private GameObject? _line;
    private Text? _text;

    public StoreNotice(GameHost host, ProgressStore store)
    {
        _host = host;
        _store = store;
        host.AddSystem(this);
    }

    /// <summary>What the line says now, or null while it is hidden.</summary>
    public string? Shown => _line is { ActiveSelf: true } ? _text?.Value : null;

    void IHostSystem.OnAfterLateUpdate() => Refresh();

    public void Refresh()
    {
        string? message = _store.Notice is not null ? NotSavedText : _store.SaveProblem is not null ? RetryingText : null;
        if (message is null)
        {
            if (_line is { ActiveSelf: true }) _line.SetActive(false);
            return;
        }
        if (_line is null) Build();
        if (_text!.Value != message) _text.Value = message;
        if (!_line!.ActiveSelf) _line.SetActive(true);
    }

    private void Build()
    {
        var canvas = _host.CreateObject("StoreNoticeCanvas");
        canvas.AddComponent<Canvas>().SortOrder = 1000;
        _line = _host.CreateObject(ObjectName, canvas.Transform);
        _line.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(532f, 30f), new Vector2(0.5f, 0f));
        _text = _line.AddComponent<Text>();
        _text.FontSize = 18f;
        _text.Color = Color.FromHex("#ffd23f");
        _text.OutlineColor = Color.FromHex("#000000");
        _host.KeepAcrossLoads(canvas);
    }
}
