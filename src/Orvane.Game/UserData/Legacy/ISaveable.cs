namespace Orvane.Game.UserData.Legacy;

/// <summary>A holder of the earlier save, whose values lived in the stored preferences. Its values exist once it is initialised.</summary>
public interface ISaveable
{
    void Initialize();
}
