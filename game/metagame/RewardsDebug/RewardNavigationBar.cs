using Galvor.Controls.Layout;
using Tumbli.Engine.Core;

namespace Tumbli.MetaGame.RewardsDebug;

/// <summary>The back button over every screen of the debug scene; a tap raises <see cref="BackPressed"/>.</summary>
public sealed class RewardNavigationBar : Behaviour, IRewardNavigationBar
{
    private LayoutRectPointerEvents? _backButton;

    public event Action? BackPressed;

    public LayoutRectPointerEvents? BackButton { get => _backButton; set => _backButton = value; }

    protected override void OnCreated() => _backButton?.Click += BackButtonOnClick;

    protected override void OnDestroyed() => _backButton?.Click -= BackButtonOnClick;

    private void BackButtonOnClick(LayoutPointerEventArgs args) => BackPressed?.Invoke();
}
