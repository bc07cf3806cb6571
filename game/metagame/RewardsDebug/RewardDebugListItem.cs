using EduTumbli.MetaGame.Args;
using Galvor.Controls.Layout;
using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Text;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.MetaGame.RewardsDebug;

/// <summary>
/// An item of a debug list: it shows its row's name and a tap starts the reward. However it ends,
/// the reward comes back to the reward menu's path from its start, not to this scene.
/// </summary>
public abstract class RewardDebugListItem<TRow> : Behaviour, IFactoryInit<TRow>
    where TRow : RewardConfigData
{
    private TextRenderer? _title;
    private LayoutRectPointerEvents? _button;
    private TRow? _config;

    public TextRenderer? Title { get => _title; set => _title = value; }

    public LayoutRectPointerEvents? Button { get => _button; set => _button = value; }

    public TRow? Config => _config;

    public void Init(TRow args)
    {
        ArgumentNullException.ThrowIfNull(args);
        _config = args;
        if (_title is not null)
        {
            _title.Text = args.Name;
        }
    }

    /// <summary>Starts the reward of <paramref name="config"/>, to come back with <paramref name="returnArgs"/>.</summary>
    protected abstract void Run(TRow config, RewardMenuArgs returnArgs);

    protected override void OnCreated() => _button?.Click += ButtonOnClick;

    protected override void OnDestroyed() => _button?.Click -= ButtonOnClick;

    private void ButtonOnClick(LayoutPointerEventArgs args)
    {
        if (_config is not null)
        {
            Run(_config, new RewardMenuArgs());
        }
    }
}
