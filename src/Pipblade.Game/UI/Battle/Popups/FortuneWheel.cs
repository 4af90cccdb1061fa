/*
 * Draws the result first and then turns the wheel to it, so the animation does not decide the
 * outcome. Spin sets the sector count, paints, and runs one tween through TurnTo, which also ticks
 * the pointer; the callback gets the index after a short rest.
 */
namespace Pipblade.Game.UI.Battle.Popups;

/// <summary>A wheel with one sector for each option, which stops on a random one. It turns while the game is paused.</summary>
public sealed partial class FortuneWheel : Component
{
    private const float SpinDuration = 5f;
    private const float SpinRestDuration = 0.25f;
    private const int ExtraSpins = 5;

    private RectNode _wheelTransform = null!;
    private Node _pointer = null!;
    private int _optionsCount;
    private int _sectorUnderPointer;
    private bool _isSpinning;

    public void Spin(int options, Action<int>? callback)
    {
        // A call during a spin is dropped, and its callback does not run.
        if (_isSpinning)
            return;

        (_isSpinning, _optionsCount) = (true, Math.Max(options, 1));
        PaintSectors();
        var index = GetRandomIndex();
        new Timeline()
            .Append(
                Tween.Between(0f, ExtraSpins * 360f + GetTargetAngle(index), SpinDuration, TurnTo).Eased(Ease.OutCubic)
            )
            .AppendInterval(SpinRestDuration)
            .Unscaled()
            .For(this)
            .OnComplete(() =>
            {
                // Cleared before the callback, so that the callback can start another spin.
                _isSpinning = false;
                callback?.Invoke(index);
            });
    }

    public int GetRandomIndex() => Rng.Range(0, _optionsCount);

    /// <summary>How far the wheel turns clockwise to bring that option under the pointer.</summary>
    public float GetTargetAngle(int index) => 360f - SectorAngle * index;

    private float SectorAngle => 360f / _optionsCount;

    private void TurnTo(float angle)
    {
        _wheelTransform.Turned(-angle);
        // The added half moves the change from a sector's centre to its border: with six options
        // the count steps at 30, 90 and 150 degrees, as a spoke passes the pointer.
        var sector = (int)(angle / SectorAngle + 0.5f);
        if (sector == _sectorUnderPointer)
            return;

        _sectorUnderPointer = sector;
        // Finishes the last kick first, so that quick ticks do not add up and leave the pointer
        // askew.
        _pointer.KillTweens(complete: true);
        _pointer.PunchRotation(new Vector3(0f, 0f, 18f), 0.15f, vibrato: 2).Unscaled();
        Service.Audio.PlaySound(nameof(AudiosConfig.ButtonClick));
    }
}
