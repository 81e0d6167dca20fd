/*
 * Fixes the song's end as a moment on the game clock and works out the time left from it on each
 * update while shown, so frame errors don't add up. Call SetData before Show, or the next update
 * finds no time left and hides the object.
 */
using System.Globalization;
using Catwalk.Engine;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.Rhythm;

/// <summary>The song timer: a draining bar and the minutes and seconds left, on game time.</summary>
public sealed class MusicTimeController : ViewComponent
{
    public Image? imgProcess;
    public Label? txtTime;
    public float tsSongLenght;
    public double tsEndSong;
    public float timeLeft;
    public TimeSpan timeSpan;
    public bool isShow;

    public void SetData(float songLenght)
    {
        tsSongLenght = songLenght;
        tsEndSong = Time.Time + songLenght;
        Refresh();
    }

    public void Show()
    {
        isShow = true;
        SceneObject.SetActive(true);
    }

    public void Hide()
    {
        isShow = false;
        SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (isShow) Refresh();
    }

    private void Refresh()
    {
        // Subtracted in double and only then narrowed, so a large clock value costs little
        // precision.
        timeLeft = (float)(tsEndSong - Time.Time);
        if (timeLeft <= 0)
        {
            // SetData can get here while isShow is false; the object's active state is then left
            // alone.
            if (isShow) Hide();
            return;
        }
        // With 30 s left of 120, the fill is 0.25.
        if (imgProcess != null) imgProcess.FillAmount = tsSongLenght > 0 ? timeLeft / tsSongLenght : 0;
        timeSpan = TimeSpan.FromSeconds(timeLeft);
        if (txtTime != null) txtTime.Text = Format(timeSpan);
    }

    /// <summary>"02:05" for 2 min 5.7 s.</summary>
    public static string Format(TimeSpan left) =>
        string.Format(CultureInfo.CurrentCulture, "{0:D2}:{1:D2}", (int)left.TotalMinutes, left.Seconds);
}
