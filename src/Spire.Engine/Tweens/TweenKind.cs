/*
 * Tells what a tween drives; TweenManager.To pairs Float with a setter.
 */
namespace Spire.Engine;

internal enum TweenKind { LocalMove, Move, Scale, Rotate, Color, Fade, Jump, Float }
