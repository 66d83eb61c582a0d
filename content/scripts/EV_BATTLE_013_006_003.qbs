# The summit: the walls close and the floe hauler roars. Deck by deck it lowers its turrets to the ice, the four of
# each deck manned as it comes down, and fires burners and wasps from their sockets; each deck whose turrets are all
# down ends its stage. The stage's mark is taken as soon as it is seen, before the next deck is manned, so that a deck
# brought down in the pause that follows still ends its own stage. With its back cleared its leftovers go, it rises to
# fight, and the fight lasts until the Warden's finisher takes its head.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator EMERGENCY 0 0
set_boss013_enemy_app_no 10
set_flag BOSS013_ENEMYAPPOFF off
set_flag BOSS013_ENEMYAPPOFF2 off
play_bgm BGM_0 BOSS_1 1 on on 1s
set_chara_active 210 on
set_chara_active 211 on
set_chara_active 310 on
set_chara_active 311 on
wait 1s
set_chara_active 100 on
# The camera frames the hauler with the Warden, leaning toward it across the summit.
set_cam_state 5
wait 2s
caption 999 "It lowers its decks to reload. Take the guns on the low deck. All four, then the next."
wait 3.5s
wait_caption_voice
set_chara_control on
wait_flag BOSS013_ENEMYAPPOFF2 on
set_flag BOSS013_ENEMYAPPOFF2 off
set_chara_active 208 on
set_chara_active 209 on
set_chara_active 308 on
set_chara_active 309 on
wait 2s
wait_flag BOSS013_ENEMYAPPOFF2 on
set_flag BOSS013_ENEMYAPPOFF2 off
set_chara_active 206 on
set_chara_active 207 on
set_chara_active 306 on
set_chara_active 307 on
wait 2s
wait_flag BOSS013_ENEMYAPPOFF2 on
set_flag BOSS013_ENEMYAPPOFF2 off
set_chara_active 204 on
set_chara_active 205 on
set_chara_active 304 on
set_chara_active 305 on
wait 2s
caption 999 "Half its decks are down. Keep at it."
wait 2.5s
wait_flag BOSS013_ENEMYAPPOFF2 on
set_flag BOSS013_ENEMYAPPOFF2 off
set_chara_active 202 on
set_chara_active 203 on
set_chara_active 302 on
set_chara_active 303 on
wait 2s
wait_flag BOSS013_ENEMYAPPOFF2 on
set_flag BOSS013_ENEMYAPPOFF2 off
set_chara_active 200 on
set_chara_active 201 on
set_chara_active 300 on
set_chara_active 301 on
wait 2s
wait_flag BOSS013_ENEMYAPPOFF2 on
set_flag BOSS013_ENEMYAPPOFF on
set_chara_active 700 off
set_chara_active 701 off
set_chara_active 710 off
set_chara_active 711 off
set_chara_active 712 off
wait 1.5s
caption 999 "Its back is bare. It'll fight you itself now. Stay under the blade, and watch the mouth."
chara_act_no_req 100 STARTUP2
wait 3.5s
wait_caption_voice
chara_num_wait 0
indicator COMBATEVAL 0 0
set_chara_control off
set_cam_state 1
stop_bgm BGM_0 1s
caption 999 "The pass is open. The crust's trail runs on up toward the tower. Come home, Warden."
wait 3s
wait_caption_voice
indicator MISSIONCLEAR 1 0
wait 2s
set_game_status RESULT
