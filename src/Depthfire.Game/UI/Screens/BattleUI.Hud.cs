using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.UI.Hud;

namespace Depthfire.Game.UI.Screens;

// The fighting HUD: the player's head icon, HP points and text, the score and the level.
public sealed partial class BattleUI
{
    public void SetHighestScore()
    {
        int best = gameMgr?.gameData.highestScore ?? 0;
        // Shown at 0 too: the start panel's lower line is never left empty, and a first record is there to be set.
        SetLabel(highestScoreTxt, Txt("HighestScore") + Dec(best));
    }

    public void SetPlayerState()
    {
        if (gameMgr != null && headIcon != null)
        {
            VehicleData? record = gameMgr.vehicleMgr.GetVehicleDataByID(gameMgr.gameData.equipedVehicle[0]);
            int[]? icons = gameMgr.iMGResources?.vehicleIcons;
            if (record != null && icons != null && record.iconIndex < icons.Length)
            {
                headIcon.Sprite = icons[record.iconIndex];
            }
        }

        SetHPBar();
    }

    /// <summary>The player's unit, looked up once the battle has a submarine.</summary>
    private Unit? PlayerUnit()
    {
        if (playerUnit == null || playerUnit.IsDestroyed)
        {
            playerUnit = battleMgr?.playerVehicle?.GetComponent<Unit>();
        }

        return playerUnit;
    }

    public void SetHPBar()
    {
        Unit? unit = PlayerUnit();
        if (unit == null || hpBar == null)
        {
            return;
        }

        int total = (int)(unit.maxHp + unit.maxArmor);
        int count = total / 50;
        UIGridLayout? grid = hpBar.Owner.GetComponent<UIGridLayout>();
        if (grid != null && count > 0)
        {
            // As wide and tall as the bar (600 x 20 as built, taller cells at a larger interface size).
            Vector2 bar = hpBar.Owner.GetComponent<UIRect>()?.SizeDelta ?? new Vector2(600f, 20f);
            grid.CellSize = new Vector2((bar.X / count) - 2f, bar.Y);
        }

        hpPts.Clear();
        ClearGrid(hpBar);
        if (total >= 50)
        {
            for (int i = 0; i < count; i++)
            {
                hpPts.Add(Scene.Instantiate("UI/HPPoint", Vector3.Zero, 0f, hpBar.Owner));
            }
        }

        RefreshHPBar();
    }

    public void RefreshHPBar()
    {
        Unit? unit = PlayerUnit();
        if (unit == null)
        {
            return;
        }

        int green = (int)(unit.hp / ptValue);
        int lit = green + (int)(unit.armor / ptValue);
        for (int i = 0; i < hpPts.Count; i++)
        {
            SceneObject? fg = hpPts[i].Find("PointFg");
            if (fg == null)
            {
                continue;
            }

            // Armor cells are thin bars, not full cells, so HP and armor differ in shape as well as colour.
            if (i < green)
            {
                fg.GetComponent<UIImage>()!.Color = UiColors.HpPoint;
                fg.GetComponent<UIRect>()!.SizeDelta = UiColors.HpCellInset;
                fg.SetActive(true);
            }
            else if (i < lit)
            {
                fg.GetComponent<UIImage>()!.Color = UiColors.ArmorPoint;
                fg.GetComponent<UIRect>()!.SizeDelta = UiColors.ArmorCellInset;
                fg.SetActive(true);
            }
            else
            {
                fg.SetActive(false);
            }
        }

        SetLabel(hpTxt, HpText.Format((int)(unit.hp + unit.armor), (int)(unit.maxHp + unit.maxArmor)));
    }

    public void RefreshENBar() => PlayerUnit();

    public void SetBattleScoreTxt(int score) => SetLabel(scoreNumTxt, Dec(score));

    public void SetLevelText(int value)
    {
        shownLevel = value;
        SetLabel(levelNumTxt, Txt("CurLevel") + Dec(value));
    }

    /// <summary>Destroys every child object of <paramref name="grid"/> and detaches them all.</summary>
    public void ClearGrid(Node grid)
    {
        for (int i = grid.ChildCount - 1; i >= 0; i--)
        {
            Node child = grid.GetChild(i);
            Scene.Destroy(child.Owner);
            child.SetParent(null);
        }
    }
}
