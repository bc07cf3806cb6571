namespace Tumbli.Engine.Core;

/// <summary>
/// What the program asks of the platform for the whole run: how often frames are shown, whether
/// more than one touch counts at a time, and whether the screen may dim. The window and the input
/// follow them; a program sets them once at start.
/// </summary>
public sealed class ApplicationSettings
{
    /// <summary>The platform's own choice of frame rate.</summary>
    public const int PlatformFrameRate = -1;

    /// <summary>A <see cref="SleepTimeout"/>: the screen never dims or sleeps while the program runs.</summary>
    public const int NeverSleep = -1;

    /// <summary>A <see cref="SleepTimeout"/>: the screen dims and sleeps as the system is set.</summary>
    public const int SystemSetting = -2;

    /// <summary>Frames a second the window aims at; <see cref="PlatformFrameRate"/> leaves it to the window's own setting.</summary>
    public int TargetFrameRate { get; set; } = PlatformFrameRate;

    /// <summary>When off, one pointer at a time is pressed: a further touch or button while one is down is not seen.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>
    /// <see cref="NeverSleep"/> or <see cref="SystemSetting"/>. A desktop window has no hold on the
    /// screen's power saving, so there the value is kept for what reads it and changes nothing.
    /// </summary>
    public int SleepTimeout { get; set; } = SystemSetting;

    /// <summary>
    /// When on, the memory a scene's load leaves behind is given back once the load is over
    /// (<see cref="ProcessMemory.GiveBackAfterLoad"/>). The program turns it on; stepped tests, which
    /// switch scenes by the hundred, leave it off.
    /// </summary>
    public bool GivesMemoryBackAfterLoads { get; set; }

    /// <summary>True when the program runs inside a scene editor; this engine has none, so never.</summary>
    public bool IsEditor => false;
}
