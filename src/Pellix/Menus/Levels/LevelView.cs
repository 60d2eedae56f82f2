/*
 * Turns one LevelViewData into the look of a grid cell and keeps its animations and countdown
 * running. Setting Data runs UpdateData, which draws the common parts and then hands over to the
 * opened, next-level and bonus steps; the bonus step comes after the others because it overrides
 * the lock and the background. Update calls UpdateTimer about once a second, and a bonus that runs
 * out is removed from the data and its parts are hidden. The two looping tweens are held in fields
 * so that a reused or disabled cell can kill them.
 */
using System.Numerics;
using Pellix.Core;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using Pellix.Ui.Lists;

namespace Pellix.Menus.Levels;

/// <summary>
/// One cell of the level grid: opened with its stars, the next level pulsing, or locked with a lock, a
/// level-bonus icon or its countdown. Cells are pooled, so every assignment redraws the whole cell and
/// resets its animations.
/// </summary>
public sealed class LevelView(LevelViewParts parts) : PooledElement<LevelViewData>
{
    public const string TimerFormat = "{0:00}:{1:00}:{2:00}";

    private LevelViewData? _data;
    private Tween? _nextLevelTween;
    private Tween? _bonusTween;
    /// <summary>
    /// The real time before which Update leaves the countdown alone; 0 makes the next frame refresh
    /// it.
    /// </summary>
    private double _nextTick;

    public override LevelViewData Data
    {
        get => _data!;
        set
        {
            _data = value;
            UpdateData(value);
        }
    }

    public LevelViewParts Parts => parts;

    public void OnPointerClick()
    {
        if (_data is { } data)
        {
            data.OnClick?.Invoke(data);
        }
    }

    public void UpdateData(LevelViewData data)
    {
        parts.LockImage.SetActive(!data.IsOpened);
        parts.Background.Color = !data.IsOpened ? LevelViewParts.LockedFill : data.IsNext ? LevelViewParts.NextFill : LevelViewParts.OpenedFill;
        // An opened level with fewer than three stars that is not the next one goes without an
        // outline.
        var hasBorder = !data.IsOpened || data.IsNext || data.StarsNumber == 3;
        parts.Background.Outline = hasBorder ? (data.IsOpened ? LevelViewParts.OpenedBorder : LevelViewParts.LockedBorder) : null;
        parts.LockedNumberText.Text = parts.BonusNumberText.Text = data.Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetOpenedLevelData(data);
        SetNextLevelData(data.IsNext, data.Number);
        SetLevelBonusData(data.IsOpened, data.LevelBonus, data.Number);
        // An inactive cell skips its arrows; Start runs the whole update again for data that was
        // set before it.
        if (IsActiveAndEnabled)
        {
            UpdateArrows(data.NumberInRow, data.Index, data.TotalCount);
        }
    }

    public void SetOpenedLevelData(LevelViewData data)
    {
        // The next level also counts as opened but has its own container, so it is left out here.
        var shown = data.IsOpened && !data.IsNext;
        parts.OpenedLevelContainer.SetActive(shown);
        parts.StarsPanel.SetActive(shown);
        parts.OpenedLevelNumberText.Text = data.Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        parts.StarsSeparator.SetActive(data.StarsNumber == 3);
        for (var i = 0; i < parts.Stars.Count; i++)
        {
            // With two stars, places 0 and 1 are filled and the rest are empty.
            parts.Stars[i].Source = i < data.StarsNumber ? Ui.Kit.Icons.Star : Ui.Kit.Icons.StarEmpty;
        }

        var showsName = data.IsShowDebugName && !string.IsNullOrWhiteSpace(data.DebugName);
        parts.DebugNameText.Node.SetActive(showsName);
        parts.DebugNameText.Text = showsName ? data.DebugName! : string.Empty;
    }

    public void SetNextLevelData(bool isNext, int levelNumber)
    {
        parts.NextLevelContainer.SetActive(isNext);
        parts.NextLevelNumberText.Text = levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (isNext)
        {
            StartNextLevelAniamtion();
        }
        else
        {
            StopNextLevelAnimation();
        }
    }

    /// <summary>
    /// A bonus shows only on a locked level and only until it expires. It takes the place of the
    /// lock, so the lock image is decided again here after UpdateData has set it.
    /// </summary>
    public void SetLevelBonusData(bool isOpened, LevelBonus? levelBonus, int levelNumber)
    {
        var shown = levelBonus is not null && !isOpened && !levelBonus.IsExpired(Now);
        parts.LevelBonusContainer.SetActive(shown);
        parts.LockImage.SetActive(!shown && !isOpened);
        if (!shown)
        {
            parts.LevelBonusTimerText.Node.SetActive(false);
            StopBonusAnimation();
            return;
        }

        parts.Background.Color = LevelViewParts.BonusFill;
        // A default reset time means the countdown has not begun: the plain icon shows then, and
        // the icon with the timer once a time is set.
        var started = levelBonus!.BonusResetTime != default;
        parts.LevelBonusImage.SetActive(!started);
        parts.CountdownLevelBonusContainer.SetActive(started);
        parts.LevelBonusTimerText.Node.SetActive(started);
        StartBonusAniamtion(started ? parts.CountdownLevelBonusImage : parts.LevelBonusImage, levelNumber);
        UpdateTimer();
    }

    public void UpdateArrows(int numberInRow, int index, int totalCount)
    {
        var arrow = LevelGridPath.ArrowFor(numberInRow, index, totalCount);
        for (var i = 0; i < parts.Arrows.Count; i++)
        {
            // The values of LevelArrow serve as indexes into the arrows: Up is 2 and lights the
            // third. None is -1, matches no index and hides them all.
            parts.Arrows[i].SetActive(i == (int)arrow);
        }
    }

    public void UpdateTimer()
    {
        if (_data?.LevelBonus is not { } bonus || bonus.BonusResetTime == default)
        {
            return;
        }

        var remaining = bonus.BonusResetTime - Now;
        // The parts of a negative time span are zero or negative, so one negative part is enough
        // to tell that the time has passed.
        if (remaining.Hours < 0 || remaining.Minutes < 0 || remaining.Seconds < 0)
        {
            _data.LevelBonus = null;
            // Passing null takes the branch that hides the bonus and returns before UpdateTimer,
            // so the two methods do not call each other endlessly.
            SetLevelBonusData(_data.IsOpened, null, _data.Number);
            return;
        }

        parts.LevelBonusTimerText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, TimerFormat, remaining.Hours, remaining.Minutes, remaining.Seconds);
    }

    /// <summary>
    /// One loop lasts 1.8 s: a rest of 0.5 s, then 0.65 s up to 1.08 of the cell's scale and 0.65 s
    /// back. The old pulse is stopped first, so a repeated call never leaves two running on one
    /// container.
    /// </summary>
    public void StartNextLevelAniamtion()
    {
        StopNextLevelAnimation();
        var container = parts.LevelViewContainer;
        var baseScale = Node.LocalScale;
        _nextLevelTween = Stage.Tweens.Sequence(TweenTime.Real)
            .AppendInterval(0.5f)
            .Append(container.ScaleTo(baseScale * 1.08f, 0.65f, TweenTime.Real))
            .Append(container.ScaleTo(baseScale, 0.65f, TweenTime.Real))
            .SetLoops(-1)
            .SetTarget(container);
    }

    // A pooled cell goes on to other levels: it must not keep a pulse or its scale.
    public void StopNextLevelAnimation()
    {
        _nextLevelTween?.Kill();
        _nextLevelTween = null;
        parts.LevelViewContainer.LocalScale = Vector2.One;
    }

    // The shake puts the icon back where it stood when it ends, so a pooled cell starts clean.
    public void StartBonusAniamtion(Node image, int levelNumber)
    {
        // Must come before the position is read: killing the old shake puts its icon back,
        // otherwise a place in mid-shake would be kept as the rest.
        StopBonusAnimation();
        // Gives 0 to 3 seconds, so that bonus cells need not shake together: level 6 with a draw
        // of 3 gives 18 % 4 = 2, while a level divisible by 4 gets 0 whatever is drawn. The pause
        // is drawn once and repeats in each loop.
        var pause = levelNumber * Stage.VisualRandom.NextInt(1, 4) % 4;
        var widget = image.Widget();
        var rest = widget.Position;
        var shake = Stage.Tweens.Shake(() => widget.Position, p => widget.Position = p, 2, new Vector2(10), 3, 90, fadeOut: true, TweenTime.Real);
        _bonusTween = Stage.Tweens.Sequence(TweenTime.Real)
            .AppendInterval(pause)
            .Append(shake)
            .SetLoops(-1)
            .SetTarget(image)
            .OnKill(() => widget.Position = rest);
    }

    public void StopBonusAnimation()
    {
        _bonusTween?.Kill();
        _bonusTween = null;
    }

    protected override void Start()
    {
        if (_data is { } data)
        {
            UpdateData(data);
        }
    }

    /// <summary>
    /// Brings back the shake that OnDisable killed, drops a bonus that expired in the meantime, and
    /// lets the countdown refresh at once.
    /// </summary>
    protected override void OnEnable()
    {
        _nextTick = 0;
        if (_data is { } data)
        {
            SetLevelBonusData(data.IsOpened, data.LevelBonus, data.Number);
        }
    }

    protected override void OnDisable()
    {
        StopBonusAnimation();
        StopNextLevelAnimation();
    }

    // The countdown reads the cell's current data at every tick, so a reused cell never shows an old timer.
    protected override void Update()
    {
        if (Clock.RealTime < _nextTick)
        {
            return;
        }

        _nextTick = Clock.RealTime + 1;
        UpdateTimer();
    }

    /// <summary>
    /// Local time without its offset, so reset times are compared as local times too.
    /// </summary>
    private DateTime Now => Stage.WallClock.GetLocalNow().DateTime;
}
