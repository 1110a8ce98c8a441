/*
 * Tells which group of a draw item's fields is filled in.
 */
namespace Hideout.Platform;

public enum UiDrawKind { Image, Text }
