namespace EduTumbli.GameCore.ExitGame;

/// <summary>The reward scenes' exit button: one tap asks to leave; it shows and hides without animation.</summary>
public sealed class InstantExitMenuButton : ClickExitButton
{
    public override void SetVisibility(bool visible) => Animator?.SetValueImmediately(visible);

    protected override void OnClick() => RaiseClicked();
}
