# The deep survey's tier 11 in field_005_100, begun at wave 236: to wave 240, then the checkpoint.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
extra_open 5 "" ""
caption 999 "Glass hollow. Same trees, harder teeth."
wait 2s
set_chara_control on
wait 1.5s
wait_caption_voice
# Wave 236: 5 enemy002b, 3 enemy003b, 2 enemy002e, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002b" "enemy003b" "enemy002e" 5 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 237: 5 enemy003b, 3 enemy002e, 1 enemy001c, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy003b" "enemy002e" "enemy001c" 5 3 1 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 238: 5 enemy002e, 3 enemy001c, 1 enemy003c, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002e" "enemy001c" "enemy003c" 5 3 1 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 239: 5 enemy001c, 3 enemy003c, 1 enemy010a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001c" "enemy003c" "enemy010a" 5 3 1 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 240: 5 enemy003c, 3 enemy010a, 2 enemy002b, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy003c" "enemy010a" "enemy002b" 5 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Every twenty waves the survey stops and asks whether the Warden carries on.
set_chara_control off
check_end_content
field_change "field_004_100"
