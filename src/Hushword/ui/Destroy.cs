using System.Collections;
using Hushword.Engine;

namespace Hushword;

/// <summary>Waits <see cref="seconds"/> of game time after it starts, then takes itself off its object; the object stays.</summary>
public sealed class Destroy : Component
{
    public float seconds { get; set; }

    protected override void Start() => StartCoroutine(Remove());

    private IEnumerator Remove()
    {
        yield return new WaitForSeconds(seconds);
        Runtime.Destroy(this);
    }
}
