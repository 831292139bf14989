using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;

namespace ClearToBoard.Server;

/// <summary>When each statistic was stored, so that the host may prune by age.</summary>
[DbContext(typeof(GameDb))]
[Migration("00000000000002_StatisticsAge")]
internal sealed class StatisticsAge : Migration
{
    protected override void Up(MigrationBuilder migrationBuilder)
    {
        migrationBuilder.AddColumn<DateTime>("RecordedAt", "Statistics", defaultValue: DateTime.UnixEpoch);
        // Nobody knows how old the records are that were kept until now: they count from the upgrade.
        migrationBuilder.Sql("""UPDATE "Statistics" SET "RecordedAt" = CURRENT_TIMESTAMP""");
        migrationBuilder.CreateIndex("IX_Statistics_RecordedAt", "Statistics", "RecordedAt");
    }
}
