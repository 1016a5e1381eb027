namespace Ringshot.Engine.Input;

/// <summary>Who a touch belongs to, decided where it began: the scene itself, a widget, or an ad.</summary>
internal enum TouchOwner
{
    Scene,
    Widget,
    Ad,
}
