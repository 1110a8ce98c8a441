/*
 * Kinds of light; Point, the zero value, is Light's default.
 */
namespace Hideout.Platform;

public enum LightType { Point, Spot, Directional }
