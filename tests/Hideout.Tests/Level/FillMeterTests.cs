/*
 * Checks a fill meter that grows by small steps and reports completion through an event.
 * FillingAmountStatus makes it live, StartFilling polls it at once and may go on polling, and
 * FillAmountAdder adds a step. Completion needs a live meter, a fill above 95 % and a poll to
 * notice it.
 */
using Hideout.Platform;

namespace Hideout.Tests.Level;

/// <summary>The fill meter grows by steps and, once over 95 % full while live, hides itself and reports completion.</summary>
public class FillMeterTests
{
    sealed class Meter : IDisposable
    {
        public readonly LevelWorld World = new();
        public readonly SimpleFillAmount_Handler Handler;
        /// <summary>
        /// Records the state at the moment the event is raised. Fill and meter are reset straight
        /// afterwards, so reading them later would not show what listeners saw.
        /// </summary>
        public readonly List<(float fill, bool imageOn, bool meterOn)> Completions = [];

        public Meter(float fill = 0f)
        {
            var template = new GameObject("Meter");
            template.AddComponent<SimpleFillAmount_Handler>();
            var image = new GameObject("Image");
            image.transform.SetParent(template.transform);
            image.AddComponent<Image>().fillAmount = fill;
            template.GetComponent<SimpleFillAmount_Handler>()!.FillingImage = image.GetComponent<Image>()!;
            // The tests run on an instantiated copy, made after the template has its image. The
            // listener is added to that copy.
            Handler = EngineObject.Instantiate(template).GetComponent<SimpleFillAmount_Handler>()!;
            Handler.FillingComplete.AddListener(() =>
                Completions.Add((Handler.FillingImage.fillAmount, Handler.FillingImage.gameObject.activeSelf, Handler.gameObject.activeSelf)));
        }

        public float Fill => Handler.FillingImage.fillAmount;

        public void Add(int steps)
        {
            for (var i = 0; i < steps; i++) Handler.FillAmountAdder();
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void A_live_meter_completes_once_at_the_first_poll_after_it_passes_ninety_five_percent()
    {
        using var meter = new Meter();
        meter.Handler.FillingAmountStatus(true);
        meter.Handler.StartFilling();
        // The second start checks that the meter still completes just once when it is started
        // twice.
        meter.Handler.StartFilling();

        meter.Add(95);
        meter.World.StepSeconds(0.3);
        Assert.Empty(meter.Completions);
        Assert.True(meter.Fill < 0.95f);

        // A step is about 0.01. After 95 of them the fill is still under 0.95, and the 96th takes
        // it over.
        meter.Add(1);
        meter.World.StepSeconds(0.11);

        // The listeners see the full value with the image already gone; then both reset.
        var completion = Assert.Single(meter.Completions);
        Assert.True(completion.fill > 0.95f);
        Assert.False(completion.imageOn);
        Assert.True(completion.meterOn);
        Assert.Equal(0f, meter.Fill);
        Assert.False(meter.Handler.gameObject.activeSelf);
    }

    /// <summary>
    /// At 0.97 a live meter completes inside the StartFilling call itself, while one that is not
    /// live reports nothing. The 60 steps added later would fill the first case completely, yet no
    /// completion follows.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 0)]
    [InlineData(0.97f, true, 1)]
    [InlineData(0.97f, false, 0)]
    public void Starting_is_a_poll_that_runs_at_once(float fill, bool live, int completionsAtOnce)
    {
        using var meter = new Meter(fill);
        meter.Handler.FillingAmountStatus(live);

        meter.Handler.StartFilling();
        Assert.Equal(completionsAtOnce, meter.Completions.Count);

        // A meter not polled does not notice being filled later.
        meter.Add(60);
        meter.World.StepSeconds(0.5);
        Assert.Equal(completionsAtOnce, meter.Completions.Count);
    }

    [Fact]
    public void A_meter_at_exactly_ninety_five_percent_stops_polling_until_another_step_and_start()
    {
        // The limit itself does not count as full, and polling ends there. The added step takes
        // the fill over 95 % unnoticed until StartFilling is called again, which completes it
        // within the call.
        using var meter = new Meter(0.95f);
        meter.Handler.FillingAmountStatus(true);
        meter.Handler.StartFilling();
        meter.Add(1);
        meter.World.StepSeconds(0.5);
        Assert.Empty(meter.Completions);

        meter.Handler.StartFilling();
        Assert.Single(meter.Completions);
    }

    [Fact]
    public void Steps_beyond_full_leave_the_meter_full()
    {
        // Three steps from 0.99 would come to about 1.02, but the fill is held at 1.
        using var meter = new Meter(0.99f);
        meter.Add(3);
        Assert.Equal(1f, meter.Fill);
    }
}
