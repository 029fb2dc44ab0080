namespace WexaVelm.Game.Wexa.Security;

public sealed partial class SecuritySystem
{
    /// <summary>One door: two sliding leaves, whether it is open, and when it was last operated.</summary>
    [Serializable]
    public sealed class DoorElement
    {
        public Transform? door1;

        public Transform? door2;

        public bool isOpened;

        /// <summary>Real time since start-up of the last accepted operation, seconds.</summary>
        public float lastTimeOpened;
    }
}
