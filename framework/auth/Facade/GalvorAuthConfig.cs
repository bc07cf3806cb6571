namespace Galvor.Auth;

/// <summary>What the sign-in facade shows: the providers, the dialog and fader templates, and whether a fader dims the screen during a sign-in.</summary>
public sealed class GalvorAuthConfig
{
    private GalvorAuthProviderConfig[]? _providers;
    private GalvorAuthDialog? _galvorAuthDialog;
    private GalvorAuthFader? _faderTemplate;
    private bool _useFader = true;

    public GalvorAuthProviderConfig[] Providers => _providers ?? [];

    public GalvorAuthDialog? GalvorAuthDialog => _galvorAuthDialog;

    public GalvorAuthFader? FaderTemplate => _faderTemplate;

    public bool UseFader
    {
        get => _useFader;
        set => _useFader = value;
    }

    /// <summary>Where the dialog and the fader are put; the active scene's root when none.</summary>
    public Tumbli.Engine.Core.Transform? Parent { get; set; }

    public void AddProvider(GalvorAuthProviderConfig provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        _providers = _providers is null ? [provider] : [.. _providers, provider];
    }

    public void SetDialogAndFader(GalvorAuthDialog dialog, GalvorAuthFader? fader)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        _galvorAuthDialog = dialog;
        _faderTemplate = fader;
    }

    public bool HasProvider<T>()
        where T : GalvorAuthProviderConfig =>
        _providers is not null && Array.Exists(_providers, provider => provider is T);
}
