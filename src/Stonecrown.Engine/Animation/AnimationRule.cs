/*
 * Holds one transition, where a null From means any state except To.
 */
namespace Stonecrown.Engine.Animation;

internal sealed record AnimationRule(AnimationState? From, AnimationState To, Func<Animator, bool>? Condition, bool AwaitsEnd, float Fade);
