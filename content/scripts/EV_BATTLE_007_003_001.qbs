# The tapping floor: the gates drop and a pack of striders comes over the crust at the Warden; when one is left, a
# last strider comes over the crust to join it.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator ENEMYCONTACT 0 0
set_chara_active 40 on
set_chara_active 41 on
wait 1s
set_chara_active 42 on
set_chara_control on
chara_num_wait 1
set_chara_active 43 on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_enable_field_lock_collision 0 0 off off
set_enable_field_lock_collision 1 1 off off
set_flag F0374 on
