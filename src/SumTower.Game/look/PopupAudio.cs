using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The sound side of popups: a whoosh as one opens and another as it closes, and the music lowered while any is
/// open (each popup holds the music down until it closes, so stacked popups bring it back only with the last).
/// </summary>
public static class PopupAudio
{
    public const string OpenClip = "popupOpen";
    public const string CloseClip = "popupClose";

    public static void Opened(Popup popup)
    {
        var audio = ProgramRun.Current.Audio;
        if (audio.DuckMusic(popup, true))
        {
            audio.PlayInterface(OpenClip);
        }
    }

    public static void Closed(Popup popup)
    {
        // a close of a popup that is not open (a second close, a panel tidied away) is not heard
        var audio = ProgramRun.Current.Audio;
        if (audio.DuckMusic(popup, false))
        {
            audio.PlayInterface(CloseClip);
        }
    }

    public static void Forget(Popup popup) => _ = ProgramRun.Current.Audio.DuckMusic(popup, false);
}
