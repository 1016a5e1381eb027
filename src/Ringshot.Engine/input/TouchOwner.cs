namespace Ringshot.Platform.Input;

/// <summary>
/// Who a touch belongs to, decided where it began: the scene itself, a widget, or an ad; nobody when it
/// began before the running scene started.
/// </summary>
internal enum TouchOwner
{
    Scene,
    Widget,
    Ad,
    Nobody,
}
