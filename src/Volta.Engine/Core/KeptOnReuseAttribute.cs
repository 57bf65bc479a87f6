namespace Volta.Engine.Core;

/// <summary>
/// A component field that a reused pooled copy keeps from its previous life instead of taking the template's value:
/// for working objects the component recycles itself (see <see cref="Component.OnReuse"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class KeptOnReuseAttribute : Attribute;
