/// <summary>
/// Plays the popup-hide sound when enabled, or nothing if injection hasn't happened yet.
/// </summary>
public sealed class FxInvokerPopupHide : FxInvoker
{
    public override void PlayFx() => AudioFxService?.PlayPopupHide();
}
