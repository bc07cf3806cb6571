using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace Galvor.Auth;

/// <summary>Shows and hides the sign-in dialog through the bool of its object's animator, waiting a fixed unscaled delay for each.</summary>
public sealed class GalvorAuthBoolAnimator : Behaviour
{
    private string _boolParameter = "Visible";
    private float _showDelay = 0.3f;
    private float _hideDelay = 0.15f;

    public string BoolParameter
    {
        get => _boolParameter;
        set => _boolParameter = value;
    }

    public float ShowDelay
    {
        get => _showDelay;
        set => _showDelay = value;
    }

    public float HideDelay
    {
        get => _hideDelay;
        set => _hideDelay = value;
    }

    public bool boolValue => Animator?.GetBool(_boolParameter) ?? false;

    private Animator? Animator => GetComponent<Animator>();

    public void SetValue(bool value) => Animator?.SetBool(_boolParameter, value);

    /// <summary>Nothing when the bool already has the value; otherwise sets it and waits the show or hide delay.</summary>
    public async Promise SetValueAsync(bool value)
    {
        if (boolValue == value)
        {
            return;
        }

        SetValue(value);
        await Timeline.Delay(value ? _showDelay : _hideDelay, unscaled: true);
    }
}
