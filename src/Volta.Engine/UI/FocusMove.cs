namespace Volta.Engine.UI;

/// <summary>A step of the focus: through the buttons in order (tab), or to the nearest one on screen in a direction.</summary>
public enum FocusMove { Next, Previous, Up, Down, Left, Right }
