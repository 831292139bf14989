using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;

namespace ClearToBoard.Server;

/// <summary>Keeps the tokens that a password change logs out, marked, in place of deleting them.</summary>
[DbContext(typeof(GameDb))]
[Migration("00000000000003_RevokedTokens")]
internal sealed class RevokedTokens : Migration
{
    protected override void Up(MigrationBuilder migrationBuilder) =>
        migrationBuilder.AddColumn<DateTime>("RevokedAt", "AccessTokens", nullable: true);
}
