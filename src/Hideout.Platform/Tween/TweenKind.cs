namespace Hideout.Platform;

/// <summary>What a tween drives; one tween of each kind runs on an object at a time.</summary>
enum TweenKind { Move, Rotate, Scale }
