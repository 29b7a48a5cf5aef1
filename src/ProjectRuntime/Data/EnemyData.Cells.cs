/*
 * Fills in an enemy row from spreadsheet cells: SheetCell splits the text, CommonUtil converts the
 * numbers, and a with expression sets the fields. The row it is called on stays unchanged, so the
 * caller must keep the result and call the next method on that, or the fields parsed so far are
 * lost.
 */
using ProjectRuntime.Core.Solvane;

namespace ProjectRuntime.Data;

// Each of these answers a copy of the row, with the fields of one spreadsheet cell filled in.
public sealed partial record EnemyData
{
    /// <summary>
    /// Must match the positions that ParseAgentMoveInfo reads, 0 to 6.
    /// </summary>
    private const int AgentMoveInfoParts = 7;

    public EnemyData ParseUnitType(string cell) => this with { UnitTypeList = SheetCell.Names<UnitType>(cell) };

    public EnemyData ParseTargetPriority(string cell) =>
        this with
        {
            TargetPriorityList = SheetCell.Names<TargetPriorityType>(cell),
        };

    public EnemyData ParseEnemyID(string cell) => this with { ListOfEnemyChildrenID = SheetCell.Pieces(cell) };

    /// <summary>
    /// The cell puts the id before the chance, while the struct takes the chance first, hence the
    /// swapped arguments.
    /// </summary>
    public EnemyData ParsePowerupDropString(string cell) =>
        this with
        {
            PowerupDrop = SheetCell.Pairs(cell, (id, chance) =>
                new PowerupDropWithChance(CommonUtil.ConvertToSingle(chance), id)
            ),
        };

    public EnemyData ParseSkillStructs(string cell) =>
        this with
        {
            AttachedSkillBatches = SheetCell.Pairs(cell, (id, downtime) =>
                new SkillBatch(id, CommonUtil.ConvertToSingle(downtime))
            ),
        };

    public EnemyData ParseAgentMoveInfo(string cell)
    {
        var numbers = Array.ConvertAll(SheetCell.Parts(cell), CommonUtil.ConvertToSingle);
        // The seven settings are applied together or not at all: with six numbers the row comes
        // back as it was, and an eighth is ignored.
        if (numbers.Length < AgentMoveInfoParts)
            return this;

        return this with
        {
            SteeringSpeed = numbers[0],
            Acceleration = numbers[1],
            Deceleration = numbers[2],
            QuickTurnDistance = numbers[3],
            QuickTurnAngleThreshold = numbers[4],
            StopDistance = numbers[5],
            DecelerationDistance = numbers[6],
        };
    }
}
