namespace Volta.Engine.UI.Immediate;

/// <summary>A component that lays out immediate-mode controls: called once a frame, after the late updates, while its object is active.</summary>
public interface IGuiDrawer
{
    void OnGui(ImmediateGui gui);
}
