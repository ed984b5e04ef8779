-- The games, in the order of their cards.
--   name       what the game configuration and the card are called
--   bundles    all that it needs; the first holds its scenes
--   scene      its scene, with %d for the level where each level has its own
--   levels     how many there are, if it has any
--   needsExit  true when it has no exit on screen while it is being played
local ROWS = {
    { name = "skirrow", title = "Skirrow", bundles = { "skirrow_ab" }, scene = "skirrow" },
    { name = "mossback", title = "Mossback", bundles = { "mossback_ab" }, scene = "mossback" },
    { name = "drevlin", title = "Drevlin", bundles = { "drevlin_ab" }, scene = "drevlin", levels = 16, needsExit = true },
    { name = "tovark", title = "Tovark", bundles = { "tovark" }, scene = "tovark_level_%d", levels = 16, needsExit = true },
    { name = "rope", title = "Rope", bundles = { "mainres", "audios" }, scene = "rope", levels = 16, needsExit = true },
}

local games = {}

local function isInContent(game)
    for _, bundle in ipairs(game.bundles) do
        if not Tesk.Lua.LuaResources.ContainsAssetBundle(bundle) then
            return false
        end
    end
    return true
end

-- Those whose bundles are all in the manifest.
function games.available()
    local found = {}
    for _, game in ipairs(ROWS) do
        if isInContent(game) then
            found[#found + 1] = game
        end
    end
    return found
end

function games.find(name)
    for _, game in ipairs(games.available()) do
        if game.name == name then
            return game
        end
    end
end

return games
