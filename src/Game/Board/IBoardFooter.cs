namespace Linkline.Game.Board;

/// <summary>The footer tabs, which every new board puts into their idle look.</summary>
public interface IBoardFooter
{
    void IdleButtons();
}
