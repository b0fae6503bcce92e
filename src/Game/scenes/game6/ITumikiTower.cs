namespace ToyDrive.Game;

/// <summary>The owner of the block tower: told when a block is touched, it drops the tower and times the rebuild.</summary>
public interface ITumikiTower
{
    void sendTumikiCRush();
}
