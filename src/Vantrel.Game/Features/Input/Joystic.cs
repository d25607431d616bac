namespace Vantrel;

/// <summary>The virtual joystick's sizes in inches: the pointer distance of full deflection, and the distance beyond which its centre follows the pointer.</summary>
[Serializable]
public class Joystic
{
    public float size;
    public float dragSize;

    public float DragSizeSqr => dragSize * dragSize;
}
