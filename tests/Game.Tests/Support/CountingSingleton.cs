/*
 * Counts runs of Init so tests can check that it happens once.
 */
using EscapeHall.Game.Util;

namespace EscapeHall.Game.Tests.Support;

public sealed class CountingSingleton : SingletonBase<CountingSingleton>
{
    public int InitCount { get; private set; }

    protected override void Init() => InitCount++;
}
