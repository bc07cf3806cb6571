using Galvor.Controls.Layout;
using Galvor.Navigation;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.Settings;

/// <summary>
/// The language choice of the parents' page. It opens with Russian chosen every time and only
/// writes the choice to the log; switching the game's language is not built yet. The popup's
/// close button closes it.
/// </summary>
public class LanguagePopup : ScreenWithoutPayload
{
    private LayoutToggle? _ruToggle;
    private LayoutToggle? _enToggle;

    public LayoutToggle? RuToggle { get => _ruToggle; set => _ruToggle = value; }

    public LayoutToggle? EnToggle { get => _enToggle; set => _enToggle = value; }

    public static void RuToggleOnValueChanged(bool value)
    {
        if (value)
        {
            Log.Info("Switch language to ru");
        }
    }

    public static void EnToggleOnValueChanged(bool value)
    {
        if (value)
        {
            Log.Info("Switch language to en");
        }
    }

    protected override void InitScreenAnimator()
    {
        ScreenAnimator = new BoolScreenAnimator();
        ScreenAnimator.Init(new ScreenAnimatorArgs(this));
    }

    protected override void OnEntering()
    {
        if (_ruToggle is not null)
        {
            _ruToggle.SetValue(true, true);
            _ruToggle.ValueChanged += RuToggleOnValueChanged;
        }

        if (_enToggle is not null)
        {
            _enToggle.SetValue(false, true);
            _enToggle.ValueChanged += EnToggleOnValueChanged;
        }
    }

    protected override void OnDestroying()
    {
        base.OnDestroying();
        if (_ruToggle is not null)
        {
            _ruToggle.ValueChanged -= RuToggleOnValueChanged;
        }

        if (_enToggle is not null)
        {
            _enToggle.ValueChanged -= EnToggleOnValueChanged;
        }
    }
}
