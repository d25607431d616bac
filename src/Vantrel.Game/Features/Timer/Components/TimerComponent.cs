/*
 * Holds one pending timer, due once its timeMode clock strictly passes dueTime.
 */
using Vantrel.Entities;
using Vantrel;

namespace _Game.Sources.Features.Timer.Components;

[Game]
public sealed class TimerComponent : IComponent
{
    public float dueTime;
    public TimeMode timeMode;
    public Action callback = null!;
}
