using Hideout.Desktop.Rendering;

namespace Hideout.Desktop.Tests.Harness.Bench;

/// <param name="Light">In engine (left-handed) space, at full strength.</param>
/// <param name="Seed">Gives each lamp a flicker of its own.</param>
public readonly record struct DemoLamp(PointLightData Light, int Seed);
