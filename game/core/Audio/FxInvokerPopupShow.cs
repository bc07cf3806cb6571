/// <summary>
/// Supplies the popup-show sound for the base's OnEnabled; a null service skips it.
/// </summary>
public sealed class FxInvokerPopupShow : FxInvoker
{
    public override void PlayFx() => AudioFxService?.PlayPopupShow();
}
