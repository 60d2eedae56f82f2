/*
 * Plays what happens to the piggy bank's card when a level ends. The flights work on hidden copies
 * of a diamond: CreateCopy puts one in the safe area while the sequence is being built, Launch
 * swaps it for the source when the flight starts, and it is destroyed at landing or when the
 * sequence is killed. SuccessFlight, shared by the star diamonds and the level bonus, moves the
 * counter and may reveal the smash button; DeclinedFlight leaves both alone. The picture's place
 * comes from SlideX and the counter's look from CounterText and CounterFill, so instant and
 * animated changes end alike. State that outlives a sequence sits in the screen's visit.
 */
using System.Globalization;
using System.Numerics;
using Pellix.App.Audio;
using Pellix.Engine;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using Pellix.Progression.PiggyBank;
using Pellix.Ui.PopUps;

namespace Pellix.Menus.LevelEnd;

/// <summary>
/// The bank's card on the level-end screen: its count and smash button, its picture sliding in and out,
/// and the diamonds that fly into it from the stars and the level's bonus, or bounce off a full bank.
/// </summary>
public sealed class LevelEndPiggyBank(FinishMenuController screen, FinishMenuView view, IPiggyBankService piggyBank, IAudioManager audio)
{
    private Stage Stage => screen.Stage;

    /// <summary>
    /// Read through the screen at each use, so a callback that runs late in a sequence sees the
    /// visit as it is then.
    /// </summary>
    private LevelEndVisit Visit => screen.Visit;

    /// <summary>
    /// Needs a child named "Diamond" under the star. The fade takes 0.125 s and the flight follows
    /// it, so the copy takes over from a fully shown diamond. Here value is the count the bank ends
    /// on, not the amount added, and a declined flight ignores both value and full.
    /// </summary>
    public Sequence AnimatePiggyBankDiamonds(StarView star, int value, bool full, bool declined)
    {
        var diamond = star.Node["Diamond"]!;
        var sequence = Stage.Tweens.Sequence();
        sequence.AppendCallback(() =>
        {
            diamond.Alpha = 0;
            diamond.SetActive(true);
        });
        sequence.Append(diamond.FadeTo(1, 0.125f));
        sequence.Append(declined ? DeclinedFlight(diamond) : SuccessFlight(diamond, value, full));
        return sequence;
    }

    /// <summary>
    /// Lasts 0.5 s: 0.25 s in the air, then 0.25 s in which the picture pulses while the counter
    /// runs to value.
    /// </summary>
    private Sequence SuccessFlight(Node source, int value, bool full)
    {
        var copy = CreateCopy(source);
        // The copy exists from this moment, before anything plays, so a sequence killed early must
        // still remove it.
        var sequence = Stage.Tweens.Sequence().OnKill(copy.Destroy);
        sequence.AppendCallback(() => Launch(copy, source));
        sequence.Append(MoveToTarget(copy, view.PiggyBankImage, 0.25f, 1.5f));
        sequence.Append(ScalePulse(view.PiggyBankImage, 1.2f, 0.25f));
        sequence.Join(CountTo(value, 0.25f));
        sequence.AppendCallback(() =>
        {
            copy.Destroy();
            audio.Play(SoundName.Diamonds, false);
            if (full)
            {
                ShowParts(true);
                // A bank that could already be smashed when the visit began does not announce
                // itself as full again.
                if (!Visit.StartCanSmash)
                {
                    screen.ShowPiggyBankPopUp(PiggyBankStatus.Full);
                }
            }
        });
        return sequence;
    }

    private Sequence DeclinedFlight(Node source)
    {
        var copy = CreateCopy(source);
        var sequence = Stage.Tweens.Sequence().OnKill(copy.Destroy);
        sequence.AppendCallback(() => Launch(copy, source));
        sequence.Append(MoveToTarget(copy, view.PiggyBankImage, 0.25f, 1.5f));
        var image = view.PiggyBankImage.Widget();
        // The knock moves the picture 40 to the left and back to where it stood, while the joined
        // tweens drop the copy 200 below the point of impact and shrink it to nothing.
        sequence.Append(Stage.Tweens.Punch(() => image.Position, p => image.Position = p, new Vector2(-40, 0), 0.25f, 6, 1).SetTarget(view.PiggyBankImage));
        sequence.Join(copy.MoveTo(new Vector2(0, -200), 0.25f).Relative().SetEase(Ease.InCirc));
        sequence.Join(copy.ScaleTo(0, 0.25f).SetEase(Ease.InCirc));
        sequence.AppendCallback(copy.Destroy);
        return sequence;
    }

    /// <summary>
    /// Timeline: the container hops up during the first 0.5 s as its diamond fades in, and sinks
    /// back during the next 0.5 s. The flight is inserted at 0.5 and also lasts 0.5 s, so the count
    /// is done at 1.0, when the container is at rest and starts its fade, ending at 1.5.
    /// </summary>
    public Sequence AnimatePiggyBankBonus(int value, bool full)
    {
        var container = view.PiggyBankBonusContainer;
        var widget = container.Widget();
        // Taken while building, so both the hop and the way back are measured from the same
        // resting place; building this during another hop would take a raised position for rest.
        var rest = widget.Position;
        var sequence = Stage.Tweens.Sequence();
        sequence.AppendCallback(() =>
        {
            // The label shows the amount paid on this visit, while value is the bank's new total.
            view.PiggyBankBonusText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", Visit.PiggyBankBonus);
            container.Alpha = 1;
            container.SetActive(true);
            view.PiggyBankBonusParticles.Play();
        });
        sequence.Append(Stage.Tweens.Jump(() => widget.Position, p => widget.Position = p, rest + new Vector2(0, 40), 2, 1, 0.5f).SetTarget(container));
        sequence.Append(Stage.Tweens.To(() => widget.Position, p => widget.Position = p, rest, 0.5f).SetTarget(container));
        sequence.Insert(0, view.PiggyBankBonusDiamond.FadeTo(1, 0.5f));
        sequence.Insert(0.5f, SuccessFlight(view.PiggyBankBonusDiamond, value, full));
        sequence.Append(container.FadeTo(0, 0.5f));
        return sequence;
    }

    // The bank's card is part of the page and keeps its picture in view; the picture comes in for the diamonds
    // that drop into it, and leaves, clipped by the card, only when the bank is broken.
    public void ShowCard(bool comesIn)
    {
        ShowParts(Visit.StartCanSmash);
        // A picture that is to slide in is first put out of place, so that AnimatePiggyBank(true)
        // has a way to travel.
        Place(!comesIn);
        view.PiggyBankContainer.SetActive(true);
    }

    public Sequence AnimatePiggyBank(bool visible)
    {
        var sequence = Stage.Tweens.Sequence();
        sequence.AppendCallback(() =>
        {
            view.PiggyBankContainer.SetActive(true);
            if (visible)
            {
                // Shows the bank as it was when the visit began; the button for a bank filled on
                // this visit waits until the diamond lands.
                ShowParts(Visit.StartCanSmash);
            }
        });
        sequence.Append(AnimateContainerSliding(view.PiggyBankImage, visible));
        return sequence;
    }

    private Tween AnimateContainerSliding(Node image, bool visible)
    {
        var widget = image.Widget();
        // Only X is written, so the picture keeps its height on the card. The end point is worked
        // out when the tween is built, from the width at that time.
        return Stage.Tweens.To(() => widget.Position.X, x => widget.Position = widget.Position with { X = x }, SlideX(widget, visible), 0.5f)
            .SetEase(Ease.InOutCirc)
            .SetTarget(image);
    }

    /// <summary>
    /// Jumps to the same X that the slide ends on: for a picture 200 wide, -100 in place and 100
    /// when gone.
    /// </summary>
    public void Place(bool visible)
    {
        var widget = view.PiggyBankImage.Widget();
        widget.Position = widget.Position with { X = SlideX(widget, visible) };
    }

    // The picture is docked to the card's right edge: half its width in is in place, half out is gone.
    private static float SlideX(Widget widget, bool visible) => (visible ? -0.5f : 0.5f) * widget.SizeDelta.X;

    // The copy waits hidden until its flight starts, then leaves from wherever the source is at that moment.
    private Node CreateCopy(Node source)
    {
        // A source without a widget has no size to copy, so 34 by 34 stands in.
        var size = source.GetComponent<Widget>()?.SizeDelta ?? new Vector2(34, 34);
        var copy = FlightCopy.Of(source, size, Stage.Resources);
        copy.SetActive(false);
        view.SafeArea.Add(copy);
        return copy;
    }

    private void Launch(Node copy, Node source)
    {
        // The copy is a child of the safe area and the source may sit elsewhere, so the position
        // goes through world space.
        copy.LocalPosition = view.SafeArea.WorldToLocal(source.WorldPosition);
        copy.LocalScale = Vector2.One;
        copy.Alpha = 1;
        copy.SetActive(true);
        source.SetActive(false);
    }

    /// <summary>
    /// The target's position is read when the sequence is built, so the target should already stand
    /// where the node is to land. On the way the node turns upright in the first half and swells to
    /// scale, then returns to 1 in the second.
    /// </summary>
    private Sequence MoveToTarget(Node node, Node target, float duration, float scale) => Stage.Tweens.Sequence()
        .Append(node.MoveWorldTo(target.WorldPosition, duration).SetEase(Ease.Linear))
        .Join(node.RotateTo(0, duration / 2))
        .Join(Stage.Tweens.Sequence().Append(node.ScaleTo(scale, duration / 2)).Append(node.ScaleTo(1, duration / 2)));

    private Sequence ScalePulse(Node node, float maximum, float duration) => Stage.Tweens.Sequence()
        .Append(node.ScaleTo(maximum, duration / 2).SetEase(Ease.OutCirc))
        .Append(node.ScaleTo(1, duration / 2).SetEase(Ease.InCirc));

    /// <summary>
    /// Text and bar run for the same duration and end on exactly what ShowValue would set at once.
    /// </summary>
    private Sequence CountTo(int value, float duration)
    {
        var bar = view.PiggyBankBar;
        return Stage.Tweens.Sequence()
            .Append(view.PiggyBankCounterText.TextTo(CounterText(value), duration, scrambleDigits: true))
            .Join(Stage.Tweens.To(() => bar.Value, v => bar.Value = v, CounterFill(value), duration))
            .SetTarget(view.PiggyBankCounter);
    }

    public void ShowValue(int value)
    {
        view.PiggyBankCounterText.Text = CounterText(value);
        view.PiggyBankBar.Value = CounterFill(value);
    }

    /// <summary>
    /// For example "1,250 / 5,000", in the same form whatever the player's culture. A capacity
    /// below 1 is shown as 1, matching the divisor in CounterFill.
    /// </summary>
    private string CounterText(int value) => FormattableString.Invariant($"{value:N0} / {Math.Max(1, piggyBank.PiggyBankCapacity):N0}");

    /// <summary>
    /// The cast keeps the fraction, so 30 of 120 gives 0.25; the floor of 1 keeps a zero capacity
    /// from dividing by zero.
    /// </summary>
    private float CounterFill(int value) => (float)value / Math.Max(1, piggyBank.PiggyBankCapacity);

    /// <summary>
    /// The button and the counter share the card by turns: exactly one of them is switched on.
    /// </summary>
    public void ShowParts(bool canSmash)
    {
        view.SmashButton.SetActive(canSmash);
        view.PiggyBankCounter.SetActive(!canSmash);
    }
}
